using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: the tile belongs to the edited board.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ActiveComponent : IComponent;
