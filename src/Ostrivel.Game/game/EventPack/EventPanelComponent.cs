using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the weekly event panel.</summary>
[Game]
[Unique]
public sealed class EventPanelComponent : IComponent;
