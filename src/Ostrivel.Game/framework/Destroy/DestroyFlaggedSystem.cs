using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Destroy;

/// <summary>
/// Destroys a context's entities flagged <c>Destroyed</c> at the end of the pass, and every entity of
/// the context at quit.
/// </summary>
public abstract class DestroyFlaggedSystem<TEntity>(Context<TEntity> context, IMatcher<TEntity> destroyed)
    : ReactiveSystem<TEntity>(context), ITearDownSystem
    where TEntity : Entity, IDestroyedEntity
{
    // Field initialisers run before the base constructor, which asks for the trigger.
    private readonly Context<TEntity> _context = context;
    private readonly IMatcher<TEntity> _destroyed = destroyed;

    protected override Collector<TEntity> GetTrigger(Context<TEntity> context) => context.CreateCollector(_destroyed);

    protected override bool Filter(TEntity entity) => entity.isDestroyed;

    protected override void Execute(List<TEntity> entities) => DestroyAll(entities);

    public void TearDown() => DestroyAll(_context.GetEntities());

    private static void DestroyAll(IEnumerable<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }
    }
}
