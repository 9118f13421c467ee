using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Board-plane point where the pointer was released this frame.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 1)]
public sealed class PointerUpComponent : IComponent
{
    public Vector2 Value;
}
