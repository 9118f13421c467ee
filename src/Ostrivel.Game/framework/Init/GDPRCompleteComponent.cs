/*
 * Flags that consent is settled; its arrival triggers InitCompleteSystem.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Init]
[Unique]
public sealed class GDPRCompleteComponent : IComponent;
