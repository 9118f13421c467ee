using System.Numerics;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// The outline of a turned piece in the (radius, height) half-plane, drawn from the bottom of the axis up
/// the outside to the top of the axis. Corners may be rounded with a fillet; curves are sampled into points.
/// </summary>
public sealed class Profile
{
    private readonly List<(Vector2 Point, float Radius)> _points = [];

    /// <summary>A corner point, rounded with <paramref name="fillet"/> when it is above zero.</summary>
    public Profile To(float radius, float height, float fillet = 0f)
    {
        _points.Add((new Vector2(radius, height), fillet));
        return this;
    }

    /// <summary>A quadratic curve from the last point through the pull of <paramref name="control"/> to <paramref name="end"/>.</summary>
    public Profile Curve(Vector2 control, Vector2 end, int steps = 10)
    {
        var start = _points[^1].Point;
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            _points.Add((u * u * start + 2f * u * t * control + t * t * end, 0f));
        }

        return this;
    }

    /// <summary>An arc about <paramref name="centre"/> from one angle to another, in degrees (0 points outwards, 90 up).</summary>
    public Profile Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps = 12)
    {
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            var point = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            _points.Add((new Vector2(MathF.Max(point.X, 0f), point.Y), 0f));
        }

        return this;
    }

    /// <summary>The sampled outline with every fillet replaced by its arc.</summary>
    public IReadOnlyList<Vector2> Points()
    {
        var result = new List<Vector2>();
        for (var i = 0; i < _points.Count; i++)
        {
            var (point, fillet) = _points[i];
            if (fillet <= 0f || i == 0 || i == _points.Count - 1)
            {
                result.Add(point);
                continue;
            }

            AddFillet(result, _points[i - 1].Point, point, _points[i + 1].Point, fillet);
        }

        return result;
    }

    private static void AddFillet(List<Vector2> result, Vector2 previous, Vector2 corner, Vector2 next, float radius)
    {
        var u = Vector2.Normalize(previous - corner);
        var v = Vector2.Normalize(next - corner);
        var half = MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1f, 1f)) / 2f;
        if (half < 1e-3f || half > MathF.PI / 2f - 1e-3f)
        {
            result.Add(corner);
            return;
        }

        // Never cut back further than half of either edge, so neighbouring fillets cannot overlap.
        var along = MathF.Min(radius / MathF.Tan(half), 0.5f * MathF.Min(Vector2.Distance(previous, corner), Vector2.Distance(next, corner)));
        var fitted = along * MathF.Tan(half);
        var centre = corner + Vector2.Normalize(u + v) * (fitted / MathF.Sin(half));
        var from = corner + u * along - centre;
        var to = corner + v * along - centre;
        var start = MathF.Atan2(from.Y, from.X);
        var sweep = MathF.Atan2(to.Y, to.X) - start;
        if (sweep > MathF.PI)
        {
            sweep -= MathF.Tau;
        }
        else if (sweep < -MathF.PI)
        {
            sweep += MathF.Tau;
        }

        const int steps = 5;
        for (var s = 0; s <= steps; s++)
        {
            var angle = start + sweep * s / steps;
            result.Add(centre + fitted * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }
}
