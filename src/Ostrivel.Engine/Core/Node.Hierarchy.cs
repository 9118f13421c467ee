namespace Ostrivel.Engine;

public partial class Node
{
    private readonly List<Node> _children = [];
    private bool _activeSelf = true;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene?.RootIndexOf(this) ?? 0;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and every ancestor are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Switches the node on or off; behaviours below it get OnEnable or OnDisable as their state changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (Scene is not null && wasActive != ActiveInHierarchy)
        {
            Scene.OnActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (or to the scene's top level when null), as its last child,
    /// keeping the local position, rotation and scale. A detached tree joins the parent's scene and wakes.
    /// </summary>
    public void SetParent(Node? parent)
    {
        ThrowIfDestroyed();
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{this} cannot be placed under its own descendant {parent}");
            }
        }

        if (parent?.IsDestroyed == true)
        {
            throw new InvalidOperationException($"{this} cannot be placed under destroyed {parent}");
        }

        if (parent is not null && Scene is not null && parent.Scene != Scene)
        {
            throw new InvalidOperationException($"{this} cannot leave its scene for {parent}, which is not in it");
        }

        var wasActive = ActiveInHierarchy;
        var oldScene = Scene;
        DetachFromParent();
        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
        }
        else
        {
            oldScene?.AddRoot(this);
        }

        var newScene = parent is null ? oldScene : parent.Scene;
        MarkWorldDirty();
        if (newScene != oldScene && newScene is not null)
        {
            newScene.Attach(this);
        }
        else if (newScene is not null && wasActive != ActiveInHierarchy)
        {
            newScene.OnActiveChanged(this, ActiveInHierarchy);
        }
    }

    public void AddChild(Node child) => child.SetParent(this);

    /// <summary>Moves this node to the given place among its siblings (clamped), which sets its draw and hit order.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? Scene?.RootList;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Draws this node above its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child with this name, or a path of names separated by '/'; null when there is none.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node._children)
            {
                if (child.Name == part) { next = child; break; }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }
        return node;
    }

    /// <summary>Ends this node and its subtree: behaviours get OnDisable and OnDestroy, tweens on them stop.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Scene?.OnDestroying(this);
        DetachFromParent();
        Parent = null;
        DestroyTree(this);
    }

    private static void DestroyTree(Node node)
    {
        for (var i = node._children.Count - 1; i >= 0; i--)
        {
            DestroyTree(node._children[i]);
        }

        node.IsDestroyed = true;
        node.Scene = null;
    }

    private void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{this} was destroyed");
        }
    }
}
