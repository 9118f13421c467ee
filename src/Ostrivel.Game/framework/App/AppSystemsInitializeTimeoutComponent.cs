/*
 * Unique App flag without data: it is either present or absent.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[App]
[Unique]
public sealed class AppSystemsInitializeTimeoutComponent : IComponent;
