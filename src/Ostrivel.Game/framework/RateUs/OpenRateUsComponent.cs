/*
 * Ui request announced to listeners, its entity then destroyed at cleanup.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Ui]
[Unique]
[Cleanup(CleanupMode.DestroyEntity)]
[Event(EventTarget.Any)]
public sealed class OpenRateUsComponent : IComponent;
