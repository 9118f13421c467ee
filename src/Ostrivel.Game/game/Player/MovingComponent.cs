using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The side's move, or an undo step, is animating.</summary>
[Game]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class MovingComponent : IComponent;
