using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Savegames;

/// <summary>The game's part of the savegame, for the tools that replace the loaded savegame.</summary>
[App]
[Unique]
public sealed class GameSectionComponent : IComponent
{
    public IGameSection Value = null!;
}
