using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The in-game level editor is open.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class OpenLevelEditorComponent : IComponent;
