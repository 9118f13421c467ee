using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Board-plane point where a touch went down this frame.</summary>
[Game]
[Unique]
[Cleanup(CleanupMode.DestroyEntity, Order = 6)]
public sealed class PointerDownComponent : IComponent
{
    public Vector2 Value;
}
