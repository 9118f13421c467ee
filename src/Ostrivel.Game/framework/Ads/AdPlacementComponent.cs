using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Placement name of a rewarded ad request.</summary>
[Game]
public sealed class AdPlacementComponent : IComponent
{
    public string Value = "";
}
