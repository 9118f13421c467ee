using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Moves;

/// <summary>The move a piece is to make.</summary>
[Game]
public sealed class MoveComponent : IComponent
{
    public PieceMove Value = null!;
}
