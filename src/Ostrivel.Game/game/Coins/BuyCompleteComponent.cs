using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The entity's purchase went through this frame.</summary>
[Game]
[Cleanup(CleanupMode.RemoveComponent, Order = 4)]
[Event(EventTarget.Self)]
public sealed class BuyCompleteComponent : IComponent;
