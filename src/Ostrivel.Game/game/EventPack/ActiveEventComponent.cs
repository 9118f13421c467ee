using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the running weekly event.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ActiveEventComponent : IComponent;
