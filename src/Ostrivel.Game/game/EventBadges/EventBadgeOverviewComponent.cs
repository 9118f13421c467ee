using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the badge overview screen.</summary>
[Game]
[Unique]
public sealed class EventBadgeOverviewComponent : IComponent;
