using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.Barriers;

/// <summary>The barrier into which the game system tree is inserted.</summary>
[App]
[Unique]
public sealed class GameBarrierComponent : IComponent
{
    public Barrier Value = null!;
}
