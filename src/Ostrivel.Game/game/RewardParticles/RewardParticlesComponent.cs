using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>One burst of coin particles between two screen points.</summary>
[Game]
[Cleanup(CleanupMode.DestroyEntity, Order = 3)]
[Event(EventTarget.Any)]
public sealed class RewardParticlesComponent : IComponent
{
    public Vector2 Start;
    public Vector2 End;
    public int Count;
}
