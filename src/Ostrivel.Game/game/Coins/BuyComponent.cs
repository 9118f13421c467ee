using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Request to buy the entity's item for its price.</summary>
[Game]
public sealed class BuyComponent : IComponent;
