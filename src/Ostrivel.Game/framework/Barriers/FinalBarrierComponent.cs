using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Barrier = Ostrivel.Game.Framework.Barriers.Barrier;

/// <summary>The barrier after the App cleanup, holding the savegame writers.</summary>
[App]
[Unique]
public sealed class FinalBarrierComponent : IComponent
{
    public Barrier Value = null!;
}
