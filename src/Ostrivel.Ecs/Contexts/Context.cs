namespace Ostrivel.Ecs;

/// <summary>Reports an entity event of a context.</summary>
public delegate void ContextEntityChanged<TEntity>(Context<TEntity> context, TEntity entity)
    where TEntity : Entity;

/// <summary>
/// Owns the entities of one kind: creates them (reusing destroyed ones), keeps the component
/// pools, the groups (one per distinct matcher) and the named entity indices, and tells groups
/// of every component change.
/// </summary>
public class Context<TEntity> : IContext, IEntityOwner
    where TEntity : Entity
{
    private readonly Func<Entity, IRetainCounter> _retainCounterFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly Stack<IComponent>?[] _componentPools;
    private readonly EntitySet<TEntity> _entities = new();
    private readonly Stack<TEntity> _reusableEntities = new();
    private readonly HashSet<TEntity> _retainedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = [];
    private readonly List<Group<TEntity>>?[] _groupsForIndex;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new(StringComparer.Ordinal);
    private readonly int _startCreationIndex;
    private int _creationIndex;

    /// <summary>Creates a context.</summary>
    /// <param name="totalComponents">The number of component indices.</param>
    /// <param name="startCreationIndex">The first creation index.</param>
    /// <param name="contextInfo">Name and component table, for messages.</param>
    /// <param name="retainCounterFactory">Makes the retain counter of each new entity object.</param>
    /// <param name="entityFactory">Makes a new entity object when none can be reused.</param>
    public Context(
        int totalComponents,
        int startCreationIndex,
        ContextInfo contextInfo,
        Func<Entity, IRetainCounter> retainCounterFactory,
        Func<TEntity> entityFactory)
    {
        if (contextInfo.ComponentNames.Count != totalComponents)
        {
            throw new EcsException(
                $"Context '{contextInfo.Name}' has {totalComponents} components but its description names {contextInfo.ComponentNames.Count}.",
                "Build the description from the context's component table.");
        }

        TotalComponents = totalComponents;
        ContextInfo = contextInfo;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _retainCounterFactory = retainCounterFactory;
        _entityFactory = entityFactory;
        _componentPools = new Stack<IComponent>?[totalComponents];
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
    }

    /// <summary>Raised as the last step of creating an entity, before the creator gets it.</summary>
    public event ContextEntityChanged<TEntity>? OnEntityCreated;

    /// <summary>
    /// Raised when an entity is about to be destroyed, after the entity's own hook and while it
    /// still carries every component; the entity refuses changes from here on.
    /// </summary>
    public event ContextEntityChanged<TEntity>? OnEntityWillBeDestroyed;

    /// <summary>Raised after a destroyed entity lost its components and left the context.</summary>
    public event ContextEntityChanged<TEntity>? OnEntityDestroyed;

    /// <summary>Raised when a group is created for a new matcher.</summary>
    public event Action<Context<TEntity>, Group<TEntity>>? OnGroupCreated;

    /// <inheritdoc/>
    public ContextInfo ContextInfo { get; }

    /// <inheritdoc/>
    public int TotalComponents { get; }

    /// <inheritdoc/>
    public int Count => _entities.Count;

    /// <inheritdoc/>
    public int ReusableEntitiesCount => _reusableEntities.Count;

    /// <inheritdoc/>
    public int RetainedEntitiesCount => _retainedEntities.Count;

    /// <summary>Creates an entity, reusing a released one when the context holds one.</summary>
    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(this, _creationIndex++, _componentPools, ContextInfo, _retainCounterFactory(entity));
        }

        _entities.Add(entity);
        entity.Retain(this);
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    /// <summary>Whether <paramref name="entity"/> (this very object) is a live entity of the context.</summary>
    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>The live entities as an array that is cached until the set changes; do not change it.</summary>
    public TEntity[] GetEntities() => _entities.ToArray();

    /// <summary>Writes the live entities into <paramref name="buffer"/> after emptying it.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer) => _entities.CopyTo(buffer);

    /// <summary>The group for <paramref name="matcher"/>: the same object for equal matchers.</summary>
    public Group<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        group = new Group<TEntity>(matcher);
        foreach (var entity in _entities)
        {
            group.HandleEntitySilently(entity);
        }

        _groups.Add(matcher, group);
        foreach (var index in matcher.Indices)
        {
            (_groupsForIndex[index] ??= []).Add(group);
        }

        OnGroupCreated?.Invoke(this, group);
        return group;
    }

    /// <summary>Registers <paramref name="index"/> under its name, which must be free.</summary>
    public void AddEntityIndex(IEntityIndex index)
    {
        if (!_entityIndices.TryAdd(index.Name, index))
        {
            throw new EcsException(
                $"Cannot add entity index '{index.Name}' to context '{ContextInfo.Name}': an index with that name exists already.",
                "Each index needs a name of its own within its context.");
        }
    }

    /// <summary>The index registered under <paramref name="name"/>.</summary>
    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var index)
            ? index
            : throw new EcsException(
                $"Context '{ContextInfo.Name}' has no entity index named '{name}'.",
                "Register the index when the contexts are built.");

    /// <summary>The pool of spare component instances for <paramref name="index"/>, created on first use.</summary>
    public Stack<IComponent> GetComponentPool(int index) => _componentPools[index] ??= new Stack<IComponent>();

    /// <summary>Empties every component pool.</summary>
    public void ClearComponentPools()
    {
        foreach (var pool in _componentPools)
        {
            pool?.Clear();
        }
    }

    /// <inheritdoc/>
    public void DestroyAllEntities()
    {
        foreach (var entity in GetEntities())
        {
            entity.Destroy();
        }
    }

    /// <inheritdoc/>
    public void Reset()
    {
        DestroyAllEntities();
        _creationIndex = _startCreationIndex;
    }

    void IEntityOwner.OnComponentAdded(Entity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups is null)
        {
            return;
        }

        var typed = (TEntity)entity;
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].HandleEntity(typed, index, component);
        }
    }

    void IEntityOwner.OnComponentRemoved(Entity entity, int index, IComponent component) =>
        ((IEntityOwner)this).OnComponentAdded(entity, index, component);

    void IEntityOwner.OnComponentReplaced(Entity entity, int index, IComponent previous, IComponent next)
    {
        var groups = _groupsForIndex[index];
        if (groups is null)
        {
            return;
        }

        var typed = (TEntity)entity;
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].UpdateEntity(typed, index, previous, next);
        }
    }

    void IEntityOwner.OnDestroyRequested(Entity entity)
    {
        var typed = (TEntity)entity;
        entity.BeginDestroy();
        OnEntityWillBeDestroyed?.Invoke(this, typed);
        entity.RemoveAllComponents();
        _entities.Remove(typed);
        OnEntityDestroyed?.Invoke(this, typed);
        if (entity.RetainCount > 1)
        {
            _retainedEntities.Add(typed);
        }

        entity.Release(this);
    }

    void IEntityOwner.OnReleased(Entity entity)
    {
        var typed = (TEntity)entity;
        _retainedEntities.Remove(typed);
        entity.RetainCounter!.Reset();
        _reusableEntities.Push(typed);
    }

    /// <inheritdoc/>
    public override string ToString() => ContextInfo.Name;
}
