using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the privacy consent popup.</summary>
[Game]
[Unique]
public sealed class GDPROpenPanelComponent : IComponent;
