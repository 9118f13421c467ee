using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the king of the side that was checkmated.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class DefeatComponent : IComponent;
