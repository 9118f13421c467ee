using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the badge reward screen.</summary>
[Game]
[Unique]
public sealed class EventBadgeRewardViewComponent : IComponent;
