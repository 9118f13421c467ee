using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Board-plane point of the held pointer.</summary>
[Game]
[Unique]
public sealed class PointerDragComponent : IComponent
{
    public Vector2 Value;
}
