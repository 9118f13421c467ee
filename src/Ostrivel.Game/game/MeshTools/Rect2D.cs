using System.Numerics;

namespace Ostrivel.Game.MeshTools;

/// <summary>A rectangle given by its corners: lower left, upper left, upper right, lower right.</summary>
public readonly struct Rect2D
{
    public Rect2D(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        P0 = p0;
        P1 = p1;
        P2 = p2;
        P3 = p3;
        Width = p3.X - p0.X;
        Height = p1.Y - p0.Y;
    }

    public Vector2 P0 { get; }

    public Vector2 P1 { get; }

    public Vector2 P2 { get; }

    public Vector2 P3 { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>True inside and on all four sides.</summary>
    public bool Contains(Vector2 p)
    {
        var a = P1 - P0;
        var b = P2 - P1;
        var along = Vector2.Dot(p - P0, a);
        var across = Vector2.Dot(p - P1, b);
        return along >= 0f && along <= a.LengthSquared() && across >= 0f && across <= b.LengthSquared();
    }
}
