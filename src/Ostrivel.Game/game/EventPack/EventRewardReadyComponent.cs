using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the event reward screen's entity while the event's reward waits.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class EventRewardReadyComponent : IComponent;
