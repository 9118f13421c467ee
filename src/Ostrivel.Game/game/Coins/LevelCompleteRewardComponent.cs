using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the level-complete coin reward view.</summary>
[Game]
[Unique]
public sealed class LevelCompleteRewardComponent : IComponent;
