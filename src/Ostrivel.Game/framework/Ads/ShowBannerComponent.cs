using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The banner ad is to be shown.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ShowBannerComponent : IComponent;
