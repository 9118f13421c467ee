using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>It is this side's turn.</summary>
[Game]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ShouldMoveComponent : IComponent;
