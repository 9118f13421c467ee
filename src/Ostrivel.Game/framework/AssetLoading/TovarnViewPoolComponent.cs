using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Pool;

/// <summary>Pool of views of one asset.</summary>
[Game]
public sealed class TovarnViewPoolComponent : IComponent
{
    public Pool<TovarnView> Value = null!;
}
