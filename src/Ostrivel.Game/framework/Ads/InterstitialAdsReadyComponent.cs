using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>An interstitial ad is ready.</summary>
[Game]
[Unique]
[Event(EventTarget.Self)]
public sealed class InterstitialAdsReadyComponent : IComponent;
