/*
 * Marks Game, App and Audio entities for their context's destroy system.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Game]
[App]
[Audio]
[Event(EventTarget.Self)]
[FinalEvent]
public sealed class DestroyedComponent : IComponent;
