using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Request to collect the entity's reward.</summary>
[Game]
public sealed class CollectComponent : IComponent;
