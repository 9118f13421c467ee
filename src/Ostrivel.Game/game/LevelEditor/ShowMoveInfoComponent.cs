using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Level editor: the move information panel is shown.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ShowMoveInfoComponent : IComponent;
