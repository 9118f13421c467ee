using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Savegames;

/// <summary>The loaded savegame; its entity also carries the scheduled write's timer.</summary>
[App]
[Unique]
public sealed class SavegameComponent : IComponent
{
    public Savegame Savegame = null!;
}
