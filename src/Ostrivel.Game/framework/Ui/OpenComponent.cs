using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The screen is shown.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class OpenComponent : IComponent;
