using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Nothing writes it.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class PromotableComponent : IComponent;
