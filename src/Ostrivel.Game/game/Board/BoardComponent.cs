using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The tile positions of the current level.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class BoardComponent : IComponent
{
    public HashSet<Vector2Int> Value = null!;
}
