using System.Numerics;

namespace Ostrivel.Engine.World;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>Rays against planes (System.Numerics planes: points p with dot(Normal, p) + D = 0).</summary>
public static class PlaneRaycast
{
    /// <summary>The plane with this normal through this point.</summary>
    public static Plane Through(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>Where the ray meets the plane in front of its origin; false when it runs parallel or the plane is behind.</summary>
    public static bool Raycast(this Plane plane, Ray ray, out float distance)
    {
        var d = Vector3.Dot(ray.Direction, plane.Normal);
        distance = 0f;
        if (MathF.Abs(d) < MathF.Max(1e-6f * MathF.Abs(d), float.Epsilon * 8f))
        {
            return false;
        }

        distance = (-Vector3.Dot(ray.Origin, plane.Normal) - plane.D) / d;
        return distance > 0f;
    }
}
