using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Pool;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// The behaviour of a visible thing, bound to exactly one Game entity. It listens to its entity's
/// events and writes requests back into components; it ends when its entity is flagged
/// <c>Destroyed</c>: its scene object is destroyed, or, for a pooled entity, returned to the pool of
/// its asset name. Derived views override <see cref="Link"/> (base first) to register their own
/// listeners and read their initial state, and <see cref="OnDestroyed"/> (base last) to stop their
/// tweens.
/// </summary>
public abstract class TovarnView : Behaviour, IPoolable, IGameDestroyedListener
{
    private Action<Entity>? _onWillBeDestroyed;
    private bool _ended = true;

    /// <summary>The child views of the template, in hierarchy order, set up with this view's entity.</summary>
    public TovarnChildView[] ChildViews { get; set; } = [];

    protected Contexts _contexts = null!;

    protected GameEntity _linkedEntity = null!;

    /// <summary>The linked entity (null before the first link).</summary>
    public GameEntity? LinkedEntity => _linkedEntity;

    /// <summary>True between <see cref="Link"/> and the end of the view.</summary>
    public bool IsLinked => !_ended;

    /// <summary>
    /// Binds the view to <paramref name="e"/>: registers for its destruction, links the scene object
    /// and sets up the child views.
    /// </summary>
    public virtual void Link(Contexts contexts, GameEntity e)
    {
        _contexts = contexts;
        _linkedEntity = e;
        _ended = false;
        e.AddGameDestroyedListener(this);
        EntityLink.On(Node).Link(e);

        // An entity that is destroyed without its destroyed event reaching the view (flagged after the
        // event features ran, or destroyed without the flag) would leave the view on screen; the
        // destroy step ends such a view here.
        _onWillBeDestroyed = OnEntityWillBeDestroyed;
        e.OnEntityWillBeDestroyed += _onWillBeDestroyed;

        foreach (var child in ChildViews)
        {
            child.Setup(contexts, e);
        }
    }

    /// <summary>
    /// The entity was flagged <c>Destroyed</c>: the scene object is destroyed, or a pooled view goes
    /// back to the pool of its asset name.
    /// </summary>
    public virtual void OnDestroyed(GameEntity e)
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        if (_onWillBeDestroyed is not null)
        {
            e.OnEntityWillBeDestroyed -= _onWillBeDestroyed;
            _onWillBeDestroyed = null;
        }

        var link = Node.GetComponent<EntityLink>();
        if (link is { IsLinked: true })
        {
            link.Unlink();
        }

        if (!e.isPooled)
        {
            Node.Destroy();
            return;
        }

        var poolEntity = _contexts.game.GetEntityWithPoolId(e.asset.Value);
        if (poolEntity is null)
        {
            GameLog.Error($"Pooled view of '{e.asset.Value}' has no pool to go back to; destroying it");
            Node.Destroy();
            return;
        }

        poolEntity.tovarnViewPool.Value.Push(this);
    }

    public void OnPoolEnter() => Node.SetActive(false);

    public void OnPoolExit() => Node.SetActive(true);

    /// <summary>Moves the scene object under <paramref name="parent"/>, keeping its local placement.</summary>
    public void SetParent(Node parent) => Node.SetParent(parent);

    /// <summary>Fills <see cref="ChildViews"/> from the template's active hierarchy, this object included.</summary>
    public void CollectChildViews()
    {
        var found = new List<TovarnChildView>();
        Node.GetComponentsInChildren(found);
        ChildViews = [.. found];
    }

    private void OnEntityWillBeDestroyed(Entity entity)
    {
        _onWillBeDestroyed = null;
        if (_ended || !ReferenceEquals(entity, _linkedEntity))
        {
            return;
        }

        var e = _linkedEntity;
        OnDestroyed(e);
        foreach (var child in ChildViews)
        {
            child.OnDestroyed(e);
        }
    }
}
