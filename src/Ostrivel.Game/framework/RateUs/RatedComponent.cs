using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>One frame: the player chose to rate the app.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity)]
public sealed class RatedComponent : IComponent;
