using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Ads are switched off for good.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class NoAds : IComponent;
