using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Barriers;

/// <summary>The empty barrier run right after the game barrier.</summary>
[App]
[Unique]
public sealed class AfterGameBarrierComponent : IComponent
{
    public Barrier Value = null!;
}
