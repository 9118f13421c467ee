using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>A piece's tile position; the primary index finds the piece on a tile.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class BoardPositionComponent : IComponent
{
    [PrimaryEntityIndex]
    public Vector2Int Value;
}
