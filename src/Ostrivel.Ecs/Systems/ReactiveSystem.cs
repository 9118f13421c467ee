namespace Ostrivel.Ecs;

/// <summary>
/// A system that runs on the entities that changed since its last run: its collector gathers
/// them, <see cref="Filter"/> keeps those that still qualify at the moment of the run, and
/// <see cref="Execute(List{TEntity})"/> receives them. Kept entities stay retained until the run
/// ends, also when the run throws, so they are never reused while the system holds them.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : Entity
{
    private readonly Collector<TEntity> _collector;
    private readonly List<TEntity> _buffer = [];

    /// <summary>Creates the system with the collector that <see cref="GetTrigger"/> builds for <paramref name="context"/>.</summary>
    protected ReactiveSystem(Context<TEntity> context)
    {
#pragma warning disable CA2214 // The trigger is the subclass's choice and needs only the context.
        _collector = GetTrigger(context);
#pragma warning restore CA2214
    }

    /// <summary>Creates the system with a ready collector.</summary>
    protected ReactiveSystem(Collector<TEntity> collector)
    {
        _collector = collector;
    }

    /// <summary>The collector of the changes this system reacts to.</summary>
    protected abstract Collector<TEntity> GetTrigger(Context<TEntity> context);

    /// <summary>Whether a collected entity still qualifies when the system runs.</summary>
    protected abstract bool Filter(TEntity entity);

    /// <summary>Works on the collected entities that passed the filter.</summary>
    protected abstract void Execute(List<TEntity> entities);

    /// <summary>The changes this system reacts to, so a tree's wiring can be read without running it.</summary>
    public IEnumerable<TriggerOnEvent<TEntity>> Triggers => _collector.Triggers;

    /// <inheritdoc/>
    public void Activate() => _collector.Activate();

    /// <inheritdoc/>
    public void Deactivate() => _collector.Deactivate();

    /// <inheritdoc/>
    public void Clear() => _collector.ClearCollectedEntities();

    /// <inheritdoc/>
    public void Execute()
    {
        if (_collector.Count == 0)
        {
            return;
        }

        foreach (var entity in _collector.CollectedEntities)
        {
            if (Filter(entity))
            {
                entity.Retain(this);
                _buffer.Add(entity);
            }
        }

        _collector.ClearCollectedEntities();
        if (_buffer.Count == 0)
        {
            return;
        }

        try
        {
            Execute(_buffer);
        }
        finally
        {
            foreach (var entity in _buffer)
            {
                entity.Release(this);
            }

            _buffer.Clear();
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({_collector})";
}
