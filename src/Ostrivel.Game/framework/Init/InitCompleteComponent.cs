/*
 * Flags finished start-up; InitCompleteSystem sets it after consent, and listeners are told.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Init]
[Unique]
[Event(EventTarget.Any)]
public sealed class InitCompleteComponent : IComponent;
