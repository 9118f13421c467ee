/*
 * Converts, edits and combines 3D points for code that works in floats, whole cells or flat
 * planes. Most helpers are pure one-step conversions that return a new value and leave their
 * argument as it was. Sum and GetBounds walk a sequence once, and ToLookRotation builds a rotation
 * from a direction through an orthonormal basis.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Framework.CameraFitting;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Helpers on 3D points. Rounding goes half to even: 2.5 gives 2, 3.5 gives 4.</summary>
public static class Vector3Extensions
{
    public static Vector2Int ToVector2Int(this Vector3 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y));

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 ToVector2XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 ToVector2XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 AddX(this Vector3 v, float d) => v with { X = v.X + d };

    public static Vector3 AddY(this Vector3 v, float d) => v with { Y = v.Y + d };

    public static Vector3 AddZ(this Vector3 v, float d) => v with { Z = v.Z + d };

    public static Vector3 Sum(this IEnumerable<Vector3> points)
    {
        // An empty sequence gives the zero vector.
        var sum = Vector3.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum;
    }

    public static Vector3 Round(this Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    public static Vector3Int RoundToInt(this Vector3 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Z));

    /// <summary>
    /// The floor comes before the cast because a cast alone cuts towards zero: -0.5 gives -1 here,
    /// not 0.
    /// </summary>
    public static Vector3Int Floor(this Vector3 v) => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y), (int)MathF.Floor(v.Z));

    public static Vector3Int Ceil(this Vector3 v) => new((int)MathF.Ceiling(v.X), (int)MathF.Ceiling(v.Y), (int)MathF.Ceiling(v.Z));

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector4 ToVector4(this Vector3 v, float w) => new(v, w);

    /// <summary>The box around the points, grown from the origin: the origin is always inside.</summary>
    public static Box GetBounds(this IEnumerable<Vector3> points)
    {
        // Both corners start at zero, so an empty sequence gives a box of size 0 at the origin,
        // and the single point (2, 4, 6) gives centre and half size (1, 2, 3).
        Vector3 min = Vector3.Zero, max = Vector3.Zero;
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Box((min + max) * 0.5f, (max - min) * 0.5f);
    }

    /// <summary>The rotation that turns +z onto <paramref name="forward"/> with world up (0, 1, 0), in the left-handed world.</summary>
    public static Quaternion ToLookRotation(this Vector3 forward)
    {
        // The direction must not be zero, since normalising a zero vector gives NaN components.
        var f = Vector3.Normalize(forward);
        var up = Vector3.UnitY;
        // The order of the operands sets the handedness: for a forward of (0, 0, 1) this gives (1,
        // 0, 0). The length shrinks to zero as forward nears vertical, which the next test
        // catches.
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: any right axis perpendicular to the view will do.
            right = Vector3.UnitX;
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        // System.Numerics multiplies row vectors, so the rows are the images of the x, y and z
        // axes; forward must stay in the third row.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
