/*
 * Unique App flag that tells listeners, such as LoadingScreenView, when it is set.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[App]
[Unique]
[Event(EventTarget.Any)]
public sealed class AppSystemsInitializedComponent : IComponent;
