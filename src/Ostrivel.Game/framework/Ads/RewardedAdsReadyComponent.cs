using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>A rewarded ad is ready.</summary>
[Game]
[Unique]
[Event(EventTarget.Self)]
public sealed class RewardedAdsReadyComponent : IComponent;
