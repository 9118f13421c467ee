using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>An interstitial ad is requested or showing.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class InterstitialVideoPlayingComponent : IComponent;
