/*
 * Carries an interstitial's outcome from the watch system to the tracking system; cleanup then
 * destroys the entity.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Outcome of the interstitial ad.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 10)]
[Event(EventTarget.Self)]
public sealed class InterstitialVideoResultComponent : IComponent
{
    public bool Success;
}
