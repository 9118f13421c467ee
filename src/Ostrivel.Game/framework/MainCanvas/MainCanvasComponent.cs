using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the main UI canvas view's entity.</summary>
[Game]
[Unique]
public sealed class MainCanvasComponent : IComponent;
