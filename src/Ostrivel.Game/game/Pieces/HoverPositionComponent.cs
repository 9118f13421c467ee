using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Nothing writes or reads it.</summary>
[Game]
public sealed class HoverPositionComponent : IComponent
{
    public Vector2 Value;
}
