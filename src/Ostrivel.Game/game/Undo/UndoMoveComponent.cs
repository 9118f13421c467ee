using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>This frame, an undo moves the piece back or re-creates it.</summary>
[Game]
[Cleanup(CleanupMode.RemoveComponent, Order = 12)]
public sealed class UndoMoveComponent : IComponent;
