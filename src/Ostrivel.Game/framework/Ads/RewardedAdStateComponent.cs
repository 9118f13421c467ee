/*
 * Holds the rewarded-ad state that RewardedAdStateSystem recomputes from connectivity and ad
 * readiness.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Ads;

/// <summary>What a rewarded-ad button shows.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class RewardedAdStateComponent : IComponent
{
    public RewardedAdState Value;
}
