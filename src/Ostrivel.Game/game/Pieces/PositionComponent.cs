using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Free position of the entity's view off the tile grid.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class PositionComponent : IComponent
{
    public Vector2 Value;
}
