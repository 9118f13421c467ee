using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Nothing writes it; removed at the end of every frame.</summary>
[Game]
[Cleanup(CleanupMode.RemoveComponent, Order = 14)]
public sealed class ReleaseComponent : IComponent
{
    public Vector2 Value;
}
