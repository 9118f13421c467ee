namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// The scene view bound to one Game entity. The asset feature links it after creating it (or taking it
/// from its pool), and it reacts to its entity's destruction; pooled views go back to their pool.
/// </summary>
public abstract class TovarnView
{
    /// <summary>The entity this view shows, while linked.</summary>
    public GameEntity? Entity { get; private set; }

    public virtual void Link(GameEntity entity) => Entity = entity;

    /// <summary>Called when the linked entity is destroyed, before the view is ended or pooled.</summary>
    public virtual void OnEntityDestroyed() => Entity = null;

    /// <summary>Called when the view is put back into its pool.</summary>
    public virtual void OnEnterPool()
    {
    }

    /// <summary>Called when the view is taken out of its pool for a new entity.</summary>
    public virtual void OnExitPool()
    {
    }
}
