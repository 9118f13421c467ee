using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Interstitial ads are blocked until the entity's timer runs out.</summary>
[Game]
[Unique]
public sealed class InterstitialBlockedComponent : IComponent;
