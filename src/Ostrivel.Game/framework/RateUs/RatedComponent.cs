using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>One frame: the player chose to rate the app.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 15)]
public sealed class RatedComponent : IComponent;
