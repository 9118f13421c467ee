using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Savegames;

/// <summary>The ads section of the loaded savegame.</summary>
[Game]
[Unique]
public sealed class AdsSavegameComponent : IComponent
{
    public AdsSavegame Value = null!;
}
