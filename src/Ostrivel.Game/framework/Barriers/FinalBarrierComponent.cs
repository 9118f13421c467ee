using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Barriers;

/// <summary>The barrier after the App cleanup, holding the savegame writers.</summary>
[App]
[Unique]
public sealed class FinalBarrierComponent : IComponent
{
    public Barrier Value = null!;
}
