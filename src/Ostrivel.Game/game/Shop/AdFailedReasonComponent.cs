using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Shop;

/// <summary>Why a rewarded ad was not shown, on its ad-not-possible screen.</summary>
[Game]
public sealed class AdFailedReasonComponent : IComponent
{
    public AdFailedReason Value;
}
