using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Board-plane point of the last pointer press.</summary>
[Game]
[Unique]
public sealed class LastPointerDownComponent : IComponent
{
    public Vector2 Value;
}
