using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Moves;

/// <summary>The moves a piece may make, including the move back to its own tile.</summary>
[Game]
public sealed class AllowedMovesComponent : IComponent
{
    public List<PieceMove> Value = null!;
}
