using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: the tile can be switched on and off.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class EditableComponent : IComponent;
