using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>A banner ad is ready.</summary>
[Game]
[Unique]
[Event(EventTarget.Self)]
public sealed class BannerAdsReadyComponent : IComponent;
