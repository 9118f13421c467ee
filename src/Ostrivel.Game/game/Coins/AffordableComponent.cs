using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The coin balance covers the entity's price.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class AffordableComponent : IComponent;
