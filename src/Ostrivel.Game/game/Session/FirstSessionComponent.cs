/*
 * A flag without data; setting and removing it both raise events.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[App]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class FirstSessionComponent : IComponent;
