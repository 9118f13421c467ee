using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Pool;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Creates the view of every entity that gained an <c>Asset</c>: from its template, or from the pool
/// of its asset name when the entity is pooled; places it under <c>Parent</c>, links it and records
/// it on the entity. A template that cannot be found is logged and that one view is skipped, so the
/// rest of the pass still runs.
/// </summary>
public sealed class LoadAssetSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly EngineContext _engine;

    public LoadAssetSystem(Contexts contexts, EngineContext engine)
        : base(contexts.game)
    {
        _contexts = contexts;
        _engine = engine;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Asset);

    protected override bool Filter(GameEntity entity) => entity.hasAsset;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var name = entity.asset.Value;
            var parent = entity.hasParent ? entity.parent.Value : null;
            if (parent is { IsDestroyed: true })
            {
                GameLog.Error($"Can't place '{name}' of {entity}: its parent {parent} was destroyed");
                continue;
            }

            var view = entity.isPooled ? PullPooled(name) : CreateInstance(name, parent);
            if (view is null)
            {
                continue;
            }

            if (parent is not null && view.Node.Parent != parent)
            {
                view.SetParent(parent);
            }

            view.Link(_contexts, entity);
            entity.AddTovarnView(view);
        }
    }

    /// <summary>
    /// A new view from the template <paramref name="name"/>, awake in the scene: under
    /// <paramref name="parent"/> when given, else at the scene root. Null (and logged) when there is
    /// no such template or the template has no view.
    /// </summary>
    private TovarnView? CreateInstance(string name, Node? parent)
    {
        var node = _engine.Templates.Build(name);
        var view = node?.GetComponent<TovarnView>();
        if (node is null || view is null)
        {
            GameLog.Error("Can't find " + name);
            return null;
        }

        if (parent is null)
        {
            _engine.Scene.Add(node);
        }
        else
        {
            node.SetParent(parent);
        }

        return view;
    }

    private TovarnView? PullPooled(string name)
    {
        var poolEntity = _contexts.game.GetEntityWithPoolId(name);
        if (poolEntity is null)
        {
            poolEntity = _contexts.game.CreateEntity();
            poolEntity.AddPoolId(name);
            poolEntity.AddTovarnViewPool(new Pool<TovarnView>(() => CreateInstance(name, null)
                ?? throw new InvalidOperationException("Can't find " + name)));
        }

        var pool = poolEntity.tovarnViewPool.Value;
        if (pool.FreeCount == 0 && !_engine.Templates.Contains(name))
        {
            GameLog.Error("Can't find " + name);
            return null;
        }

        return pool.Pull();
    }
}
