using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Barrier = Ostrivel.Game.Framework.Barriers.Barrier;

/// <summary>The empty barrier run right after the game barrier.</summary>
[App]
[Unique]
public sealed class AfterGameBarrierComponent : IComponent
{
    public Barrier Value = null!;
}
