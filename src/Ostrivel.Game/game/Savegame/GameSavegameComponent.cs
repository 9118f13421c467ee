using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Savegames;

/// <summary>The game's section of the loaded savegame.</summary>
[Game]
[Unique]
public sealed class GameSavegameComponent : IComponent
{
    public OstrivelSavegame Value = null!;
}
