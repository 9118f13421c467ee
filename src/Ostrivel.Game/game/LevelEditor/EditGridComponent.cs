using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: grid editing is on.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class EditGridComponent : IComponent;
