using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the settings screen.</summary>
[Game]
[Unique]
public sealed class SettingsMenuComponent : IComponent;
