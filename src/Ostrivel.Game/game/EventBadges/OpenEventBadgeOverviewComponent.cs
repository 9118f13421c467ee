using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>One-frame request: the badge overview was opened.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 13)]
[Event(EventTarget.Any)]
public sealed class OpenEventBadgeOverviewComponent : IComponent;
