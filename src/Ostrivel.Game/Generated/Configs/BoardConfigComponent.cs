using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Board;

/// <summary>Holds the BoardConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class BoardConfigComponent : IComponent
{
    public IBoardConfig Value = null!;
}
