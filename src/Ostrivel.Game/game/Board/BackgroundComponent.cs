using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the background view.</summary>
[Game]
[Unique]
public sealed class BackgroundComponent : IComponent;
