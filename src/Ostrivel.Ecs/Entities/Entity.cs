using System.Runtime.CompilerServices;

namespace Ostrivel.Ecs;

/// <summary>
/// A set of components addressed by component index. Entities are made and reused by their
/// context; a destroyed entity carries no components and waits, released by every owner, until
/// the context hands it out again.
/// </summary>
public class Entity
{
    private static readonly Stack<IComponent>?[] NoPools = [];
    private static readonly ContextInfo NoContext = new("Entity", [], []);

    private IComponent?[] _components = [];
    private Stack<IComponent>?[] _componentPools = NoPools;
    private IEntityOwner? _owner;
    private IRetainCounter? _retainCounter;
    private int _componentCount;

    /// <summary>
    /// Raised once when the entity is about to be destroyed, while it still carries every
    /// component. This is the one place where whatever is linked to the entity (a view) lets go
    /// of it, whichever path destroys the entity. Subscribers are dropped after the call.
    /// </summary>
    public event Action<Entity>? OnEntityWillBeDestroyed;

    /// <summary>Whether the entity is alive; a destroyed entity refuses every change.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>The number given by the context at the entity's latest creation.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>The number of component indices of the entity's context.</summary>
    public int TotalComponents => _components.Length;

    /// <summary>The description of the entity's context.</summary>
    public ContextInfo ContextInfo { get; private set; } = NoContext;

    /// <summary>How many owners retain the entity.</summary>
    public int RetainCount => _retainCounter?.RetainCount ?? 0;

    /// <summary>The retain counter, for tools that show who holds the entity.</summary>
    public IRetainCounter? RetainCounter => _retainCounter;

    internal void Initialize(
        IEntityOwner owner,
        int creationIndex,
        Stack<IComponent>?[] componentPools,
        ContextInfo contextInfo,
        IRetainCounter retainCounter)
    {
        _owner = owner;
        _components = new IComponent?[componentPools.Length];
        _componentPools = componentPools;
        ContextInfo = contextInfo;
        _retainCounter = retainCounter;
        Reactivate(creationIndex);
    }

    internal void Reactivate(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsEnabled = true;
    }

    /// <summary>Adds <paramref name="component"/> at <paramref name="index"/>, which must be free.</summary>
    public void AddComponent(int index, IComponent component)
    {
        if (!IsEnabled)
        {
            throw new EntityIsNotEnabledException("add component '" + ContextInfo.NameOf(index) + "'", this);
        }

        if (_components[index] is not null)
        {
            throw new EntityAlreadyHasComponentException(this, index);
        }

        _components[index] = component;
        _componentCount++;
        _owner!.OnComponentAdded(this, index, component);
    }

    /// <summary>Removes the component at <paramref name="index"/>; its instance goes back to the pool.</summary>
    public void RemoveComponent(int index)
    {
        if (!IsEnabled)
        {
            throw new EntityIsNotEnabledException("remove component '" + ContextInfo.NameOf(index) + "'", this);
        }

        if (_components[index] is null)
        {
            throw new EntityDoesNotHaveComponentException(this, index, "remove");
        }

        RemoveAt(index);
    }

    /// <summary>
    /// Puts <paramref name="component"/> at <paramref name="index"/>: adds it when the index is
    /// free, removes the present one when <paramref name="component"/> is null, and otherwise
    /// reports a replacement (also for the same instance). A replaced instance goes back to the pool.
    /// </summary>
    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!IsEnabled)
        {
            throw new EntityIsNotEnabledException("replace component '" + ContextInfo.NameOf(index) + "'", this);
        }

        var previous = _components[index];
        if (previous is null)
        {
            if (component is not null)
            {
                AddComponent(index, component);
            }

            return;
        }

        if (component is null)
        {
            RemoveAt(index);
            return;
        }

        _components[index] = component;
        _owner!.OnComponentReplaced(this, index, previous, component);
        if (!ReferenceEquals(previous, component))
        {
            GetComponentPool(index).Push(previous);
        }
    }

    /// <summary>The component at <paramref name="index"/>, which must be present.</summary>
    public IComponent GetComponent(int index) =>
        _components[index] ?? throw new EntityDoesNotHaveComponentException(this, index, "get");

    /// <summary>Whether the entity has a component at <paramref name="index"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool HasComponent(int index) => _components[index] is not null;

    /// <summary>Whether the entity has a component at every one of <paramref name="indices"/>.</summary>
    public bool HasComponents(ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] is null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the entity has a component at one or more of <paramref name="indices"/>.</summary>
    public bool HasAnyComponent(ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The number of components the entity carries.</summary>
    public int ComponentCount => _componentCount;

    /// <summary>The indices of the components the entity carries, ascending. Allocates; for tools and messages.</summary>
    public int[] GetComponentIndices()
    {
        var indices = new int[_componentCount];
        var next = 0;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] is not null)
            {
                indices[next++] = i;
            }
        }

        return indices;
    }

    /// <summary>The context's pool of spare instances for <paramref name="index"/>, created on first use.</summary>
    public Stack<IComponent> GetComponentPool(int index) => _componentPools[index] ??= new Stack<IComponent>();

    /// <summary>A spare instance from the pool of <paramref name="index"/>, else a new one; its fields keep old values.</summary>
    public T CreateComponent<T>(int index)
        where T : class, IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>Destroys the entity: the will-be-destroyed hooks run, then every component is removed.</summary>
    public void Destroy()
    {
        if (!IsEnabled)
        {
            throw new EntityIsNotEnabledException("destroy", this);
        }

        _owner!.OnDestroyRequested(this);
    }

    /// <summary>Records that <paramref name="owner"/> holds the entity.</summary>
    public void Retain(object owner) => _retainCounter!.Retain(owner);

    /// <summary>Records that <paramref name="owner"/> lets go; a destroyed entity nobody holds goes back for reuse.</summary>
    public void Release(object owner)
    {
        _retainCounter!.Release(owner);
        if (_retainCounter.RetainCount == 0 && !IsEnabled)
        {
            _owner!.OnReleased(this);
        }
    }

    /// <summary>Refuses further changes and runs the entity's own will-be-destroyed hook.</summary>
    internal void BeginDestroy()
    {
        IsEnabled = false;
        var hook = OnEntityWillBeDestroyed;
        OnEntityWillBeDestroyed = null;
        hook?.Invoke(this);
    }

    internal void RemoveAllComponents()
    {
        for (var i = 0; i < _components.Length && _componentCount > 0; i++)
        {
            if (_components[i] is not null)
            {
                RemoveAt(i);
            }
        }
    }

    private void RemoveAt(int index)
    {
        var previous = _components[index]!;
        _components[index] = null;
        _componentCount--;
        _owner!.OnComponentRemoved(this, index, previous);
        GetComponentPool(index).Push(previous);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{ContextInfo.Name}Entity_{CreationIndex}";
}
