using System.Numerics;

namespace Ostrivel.Engine.World;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A plane of points p with dot(Normal, p) + Distance = 0.</summary>
public readonly record struct Plane(Vector3 Normal, float Distance)
{
    public static Plane FromNormalAndPoint(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>Where the ray meets the plane in front of its origin; false when parallel or behind.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        var d = Vector3.Dot(ray.Direction, Normal);
        distance = 0f;
        if (MathF.Abs(d) < Math.Max(1e-6f * MathF.Abs(d), float.Epsilon * 8f)) return false;
        distance = (-Vector3.Dot(ray.Origin, Normal) - Distance) / d;
        return distance > 0f;
    }
}
