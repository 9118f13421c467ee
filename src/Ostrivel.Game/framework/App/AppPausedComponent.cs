/*
 * Unique App flag that AppController.OnPause sets or clears with the pause state.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[App]
[Unique]
public sealed class AppPausedComponent : IComponent;
