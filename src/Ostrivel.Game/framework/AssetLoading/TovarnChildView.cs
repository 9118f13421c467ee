using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>A sub-view inside a view's template, set up with its parent view's entity.</summary>
public abstract class TovarnChildView : Behaviour, IGameDestroyedListener
{
    protected Contexts _contexts = null!;

    protected GameEntity _parentEntity = null!;

    /// <summary>Stores the contexts and the entity and registers for the entity's destruction. Derived views run the base first.</summary>
    public virtual void Setup(Contexts contexts, GameEntity e)
    {
        _contexts = contexts;
        _parentEntity = e;
        e.AddGameDestroyedListener(this);
    }

    /// <summary>Called after the parent view's own end; derived views stop their tweens here.</summary>
    public virtual void OnDestroyed(GameEntity entity)
    {
    }
}
