namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// A view placed in the scene by hand: when its scene object wakes it creates its own Game entity,
/// records itself on it and links to it.
/// </summary>
public abstract class SelfInitView : TovarnView
{
    protected override void Awake()
    {
        var contexts = Contexts.sharedInstance;
        var entity = contexts.game.CreateEntity();
        entity.AddTovarnView(this);
        Link(contexts, entity);
    }
}

/// <summary>A linked view with no behaviour of its own.</summary>
public sealed class EmptyTovarnView : TovarnView;
