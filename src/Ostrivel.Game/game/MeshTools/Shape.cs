namespace Ostrivel.Game.MeshTools;

/// <summary>An outline with the borders of the holes directly inside it.</summary>
public sealed class Shape
{
    public Shape(bool isRoot, Border outline, List<Border> holes)
    {
        IsRoot = isRoot;
        Outline = outline;
        Holes = holes;
    }

    /// <summary>Not inside any other border.</summary>
    public bool IsRoot { get; }

    public Border Outline { get; }

    public List<Border> Holes { get; }
}
