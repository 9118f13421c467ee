using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Every hint step of the level is revealed.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class MaxHintsComponent : IComponent;
