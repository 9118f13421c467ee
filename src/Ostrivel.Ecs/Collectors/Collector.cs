namespace Ostrivel.Ecs;

/// <summary>Which group changes a collector records.</summary>
public enum GroupEvent
{
    /// <summary>Entities that entered the group (a replacement counts as entering).</summary>
    Added,

    /// <summary>Entities that left the group (a replacement also reports a leave).</summary>
    Removed,

    /// <summary>Both.</summary>
    AddedOrRemoved,
}

/// <summary>A matcher paired with the group changes to collect for it.</summary>
public readonly record struct TriggerOnEvent<TEntity>(IMatcher<TEntity> Matcher, GroupEvent GroupEvent)
    where TEntity : Entity;

/// <summary>
/// Records the entities that changed in one or more groups since it was last cleared; each
/// entity once, however often it changed, retained until cleared so it is not reused meanwhile.
/// </summary>
public sealed class Collector<TEntity>
    where TEntity : Entity
{
    private readonly Group<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly HashSet<TEntity> _collected = new(ReferenceEqualityComparer.Instance);
    private readonly GroupChanged<TEntity> _collect;
    private bool _active;

    /// <summary>A collector of one group's changes, active at once.</summary>
    public Collector(Group<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    /// <summary>A collector of several groups, each with its own event, active at once.</summary>
    public Collector(Group<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
        {
            throw new EcsException(
                $"A collector needs one group event per group, got {groups.Length} groups and {groupEvents.Length} events.",
                "Pass arrays of the same length.");
        }

        _groups = groups;
        _groupEvents = groupEvents;
        _collect = Collect;
        Activate();
    }

    /// <summary>The number of collected entities.</summary>
    public int Count => _collected.Count;

    /// <summary>What the collector watches: each group's matcher with the change it collects.</summary>
    public IEnumerable<TriggerOnEvent<TEntity>> Triggers => _groups.Select((group, i) => new TriggerOnEvent<TEntity>(group.Matcher, _groupEvents[i]));

    /// <summary>The collected entities; enumerate with foreach to avoid allocation.</summary>
    public HashSet<TEntity> CollectedEntities => _collected;

    /// <summary>Starts listening to the groups; does nothing when already active.</summary>
    public void Activate()
    {
        if (_active)
        {
            return;
        }

        _active = true;
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            switch (_groupEvents[i])
            {
                case GroupEvent.Added:
                    group.OnEntityAdded += _collect;
                    break;
                case GroupEvent.Removed:
                    group.OnEntityRemoved += _collect;
                    break;
                case GroupEvent.AddedOrRemoved:
                    group.OnEntityAdded += _collect;
                    group.OnEntityRemoved += _collect;
                    break;
            }
        }
    }

    /// <summary>Stops listening and forgets what was collected.</summary>
    public void Deactivate()
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        foreach (var group in _groups)
        {
            group.OnEntityAdded -= _collect;
            group.OnEntityRemoved -= _collect;
        }

        ClearCollectedEntities();
    }

    /// <summary>Forgets every collected entity and releases it.</summary>
    public void ClearCollectedEntities()
    {
        if (_collected.Count == 0)
        {
            return;
        }

        foreach (var entity in _collected)
        {
            entity.Release(this);
        }

        _collected.Clear();
    }

    private void Collect(Group<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (_collected.Add(entity))
        {
            entity.Retain(this);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"Collector({string.Join(", ", _groups.Select(g => g.Matcher.ToString()))})";
}

/// <summary>Short ways to build collectors and triggers.</summary>
public static class CollectorExtensions
{
    /// <summary>A trigger on entities entering the matcher's group.</summary>
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.Added);

    /// <summary>A trigger on entities leaving the matcher's group.</summary>
    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.Removed);

    /// <summary>A trigger on entities entering or leaving the matcher's group.</summary>
    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.AddedOrRemoved);

    /// <summary>A collector of the group's changes.</summary>
    public static Collector<TEntity> CreateCollector<TEntity>(this Group<TEntity> group, GroupEvent groupEvent = GroupEvent.Added)
        where TEntity : Entity => new(group, groupEvent);

    /// <summary>A collector of entities entering the matcher's group in <paramref name="context"/>.</summary>
    public static Collector<TEntity> CreateCollector<TEntity>(this Context<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : Entity => new(context.GetGroup(matcher), GroupEvent.Added);

    /// <summary>A collector over several triggers of <paramref name="context"/>.</summary>
    public static Collector<TEntity> CreateCollector<TEntity>(this Context<TEntity> context, params TriggerOnEvent<TEntity>[] triggers)
        where TEntity : Entity
    {
        var groups = new Group<TEntity>[triggers.Length];
        var events = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            groups[i] = context.GetGroup(triggers[i].Matcher);
            events[i] = triggers[i].GroupEvent;
        }

        return new Collector<TEntity>(groups, events);
    }
}
