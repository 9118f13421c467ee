using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Collecting the entity's coins plays the reward particles.</summary>
[Game]
public sealed class RewardComponent : IComponent;
