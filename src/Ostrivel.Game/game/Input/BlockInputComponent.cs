using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Nothing writes or reads it.</summary>
[Game]
public sealed class BlockInputComponent : IComponent;
