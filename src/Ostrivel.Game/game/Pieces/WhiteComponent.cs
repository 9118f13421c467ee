using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>A white piece, or the side that plays white.</summary>
[Game]
public sealed class WhiteComponent : IComponent;
