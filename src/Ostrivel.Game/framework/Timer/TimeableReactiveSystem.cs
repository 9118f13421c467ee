using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Timer;

/// <summary>One context's half of a timer system that reacts to the same change in the App and Game contexts.</summary>
internal sealed class TimeableReactiveSystem<TEntity>(
    Context<TEntity> context,
    Func<Context<TEntity>, Collector<TEntity>> trigger,
    Func<ITimeableEntity, bool> filter,
    Action<ITimeableEntity> execute) : ReactiveSystem<TEntity>(trigger(context))
    where TEntity : Entity, ITimeableEntity
{
    protected override Collector<TEntity> GetTrigger(Context<TEntity> context) => trigger(context);

    protected override bool Filter(TEntity entity) => filter(entity);

    protected override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            execute(entity);
        }
    }
}
