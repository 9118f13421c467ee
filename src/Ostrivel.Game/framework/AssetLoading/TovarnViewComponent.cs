using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.AssetLoading;

/// <summary>The scene view linked to the entity.</summary>
[Game]
public sealed class TovarnViewComponent : IComponent
{
    public TovarnView Value = null!;
}
