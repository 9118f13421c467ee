namespace Ostrivel.Game.MeshTools;

/// <summary>A border in the containment hierarchy; equal by id.</summary>
public sealed class Node : IEquatable<Node>
{
    public Node(int id, Border border)
    {
        Id = id;
        Border = border;
    }

    public int Id { get; }

    /// <summary>Depth in the hierarchy: even for outlines, odd for holes.</summary>
    public int Rank { get; set; }

    public Border Border { get; }

    public HashSet<Node> Children { get; set; } = [];

    public bool Equals(Node? other) => other is not null && (ReferenceEquals(this, other) || Id == other.Id);

    public override bool Equals(object? obj) => obj is Node node && Equals(node);

    public override int GetHashCode() => Id;
}
