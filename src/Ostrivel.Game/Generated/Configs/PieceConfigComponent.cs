using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Pieces;

/// <summary>Holds the PieceConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class PieceConfigComponent : IComponent
{
    public IPieceConfig Value = null!;
}
