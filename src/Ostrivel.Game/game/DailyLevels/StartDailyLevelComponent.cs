using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Request to start today's daily level.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 11)]
public sealed class StartDailyLevelComponent : IComponent;
