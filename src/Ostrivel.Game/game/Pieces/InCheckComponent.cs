using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the tile of a king that can be captured.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class InCheckComponent : IComponent;
