namespace Ostrivel.Engine;

public partial class Node
{
    private readonly List<Behaviour> _behaviours = [];

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>Creates and attaches a behaviour; in a live scene it wakes at once.</summary>
    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(new T());

    /// <summary>Attaches a behaviour built by the caller; in a live scene it wakes at once.</summary>
    public T AddComponent<T>(T behaviour) where T : Behaviour
    {
        ThrowIfDestroyed();
        if (behaviour.Node is not null)
        {
            throw new InvalidOperationException($"{behaviour.GetType().Name} is already on {behaviour.Node}");
        }

        behaviour.Node = this;
        _behaviours.Add(behaviour);
        Scene?.OnBehaviourAdded(behaviour);
        return behaviour;
    }

    /// <summary>The first behaviour of type T on this node, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first T on this node or below it, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every T on this node and below it, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf)
        {
            return;
        }

        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first T on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
