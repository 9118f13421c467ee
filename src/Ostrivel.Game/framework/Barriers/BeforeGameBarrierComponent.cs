using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Barriers;

/// <summary>The empty barrier run right before the game barrier.</summary>
[App]
[Unique]
public sealed class BeforeGameBarrierComponent : IComponent
{
    public Barrier Value = null!;
}
