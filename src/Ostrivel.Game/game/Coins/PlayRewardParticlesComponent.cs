using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>One frame: the coin counter plays its particles.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 8)]
public sealed class PlayRewardParticlesComponent : IComponent;
