using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Ads;

/// <summary>Outcome of a rewarded ad, removed at the end of the frame.</summary>
[Game]
[Cleanup(CleanupMode.RemoveComponent, Order = 19)]
[Event(EventTarget.Self)]
public sealed class RewardedAdResultComponent : IComponent
{
    public RewardedResult Value;
}
