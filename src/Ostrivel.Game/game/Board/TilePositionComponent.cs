using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Board square of a tile entity.</summary>
[Game]
public sealed class TilePositionComponent : IComponent
{
    [PrimaryEntityIndex]
    public Vector2Int Value;
}
