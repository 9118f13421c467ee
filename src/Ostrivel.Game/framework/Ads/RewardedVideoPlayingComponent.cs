using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>A rewarded ad is requested or showing for the entity.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RewardedVideoPlayingComponent : IComponent;
