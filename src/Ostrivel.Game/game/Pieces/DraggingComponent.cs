using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>The active piece follows the pointer.</summary>
[Game]
public sealed class DraggingComponent : IComponent;
