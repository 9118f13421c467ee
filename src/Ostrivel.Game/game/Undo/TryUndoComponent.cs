using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Request to take moves back.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 7)]
public sealed class TryUndoComponent : IComponent;
