using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the hint button's entity.</summary>
[Game]
public sealed class HintButtonComponent : IComponent;
