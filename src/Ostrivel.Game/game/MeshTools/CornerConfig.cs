namespace Ostrivel.Game.MeshTools;

/// <summary>How a polygon corner is rounded.</summary>
public enum CornerType
{
    /// <summary>A quadratic Bezier curve whose middle control point is the corner.</summary>
    CubicBezier = 0,

    /// <summary>A circular arc.</summary>
    Circle = 1,
}

/// <summary>Corner rounding and bevel of the generated meshes.</summary>
public sealed class CornerConfig
{
    public CornerType Type { get; set; } = CornerType.Circle;

    public float Radius { get; set; } = 0.25f;

    /// <summary>Points per corner; at least 2.</summary>
    public int VertexCount { get; set; } = 5;

    public float Bevel { get; set; } = 0.08f;

    public static CornerConfig Default => new();

    public CornerConfig Copy() => new() { Type = Type, Radius = Radius, VertexCount = VertexCount, Bevel = Bevel };
}
