using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the level selector screen's entity.</summary>
[Game]
[Unique]
public sealed class LevelSelectorComponent : IComponent;
