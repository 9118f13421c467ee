using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks a tile of the next solution move while hints are revealed.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class HintComponent : IComponent;
