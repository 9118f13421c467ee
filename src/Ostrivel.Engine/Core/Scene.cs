/*
 * Drives the lifecycle of behaviours on placed nodes. Nodes report placement, activity changes and
 * destruction; these walk the subtree and end in Wake or SetLive, which keep the live list and the
 * start queue in step with each behaviour's flags. Update then drains the start queue, updates the
 * live list and closes its gaps. Hooks may change the tree while a walk or pass is running, so
 * loops go by index and state is written before the hook that might look at it.
 */
using Ostrivel.Engine.World;

namespace Ostrivel.Engine;

/// <summary>
/// The live node trees of one engine: it wakes behaviours as their nodes become active, runs Start and Update,
/// ends them when nodes are deactivated or destroyed, and knows the cameras and renderers to draw.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];
    /// <summary>
    /// Slots in wake order; a behaviour's LiveIndex is its slot here. Going off leaves a null, so a
    /// running Update never sees entries shift.
    /// </summary>
    private readonly List<Behaviour?> _live = [];
    private readonly List<Behaviour> _pendingStart = [];
    private int _liveHoles;

    internal Scene(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    /// <summary>The top-level nodes, in draw order.</summary>
    public IReadOnlyList<Node> Roots => _roots;

    internal List<Node> RootList => _roots;
    internal List<Camera> Cameras { get; } = [];
    internal List<MeshRenderer> MeshRenderers { get; } = [];

    /// <summary>Puts a detached tree at the top level of the scene and wakes it.</summary>
    public T Add<T>(T node) where T : Node
    {
        if (node.Scene == this && node.Parent is null)
        {
            return node;
        }

        if (node.Scene is not null || node.Parent is not null)
        {
            throw new InvalidOperationException($"{node} is already placed; use SetParent to move it");
        }

        // The node joins the roots before Attach, so an Awake that asks for its sibling index or
        // the scene's roots already finds it there.
        _roots.Add(node);
        Attach(node);
        return node;
    }

    /// <summary>
    /// Builds the named template, places it under <paramref name="parent"/> (the top level when null) and wakes it,
    /// so its behaviours' Awake has run when this returns. Null when no template has that name.
    /// </summary>
    public Node? Instantiate(string templateName, Node? parent = null)
    {
        var node = Context.Templates.Build(templateName);
        if (node is null)
        {
            return null;
        }

        if (parent is null)
        {
            Add(node);
        }
        else
        {
            node.SetParent(parent);
        }

        return node;
    }

    internal int RootIndexOf(Node node) => _roots.IndexOf(node);
    internal void AddRoot(Node node) => _roots.Add(node);
    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal void Attach(Node node)
    {
        // The whole subtree gets its scene before any Awake runs. Under an inactive ancestor
        // nothing wakes yet; OnActiveChanged does that once the ancestor is switched on.
        node.SetSceneRecursive(this);
        if (node.ActiveInHierarchy)
        {
            Activate(node);
        }
    }

    internal void OnActiveChanged(Node node, bool active)
    {
        if (active)
        {
            Activate(node);
        }
        else
        {
            Deactivate(node);
        }
    }

    internal void OnBehaviourAdded(Behaviour behaviour)
    {
        // A disabled behaviour on an active node still gets Awake here, but Wake holds back
        // OnEnable until it is enabled.
        if (behaviour.Node.ActiveInHierarchy)
        {
            Wake(behaviour);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        // Nothing to do under an inactive node: Activate calls Wake later, which reads Enabled
        // then.
        if (!behaviour.Node.ActiveInHierarchy)
        {
            return;
        }

        if (behaviour.Enabled)
        {
            Wake(behaviour);
        }
        else
        {
            SetLive(behaviour, false);
        }
    }

    internal void OnDestroying(Node node)
    {
        // Every OnDisable in the subtree runs before the first OnDestroy. Node.Destroy calls this
        // before detaching, so both hooks still see the parent and the scene.
        Deactivate(node);
        EndTree(node);
    }

    private void EndTree(Node node)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            // OnDestroy is paired with Awake: a behaviour whose node was never active gets
            // neither, though its tweens are still killed.
            if (behaviour.Awoken)
            {
                Guard(behaviour, static b => b.RunOnDestroy());
            }

            Context.Tweens.KillTarget(behaviour);
        }
        Context.Tweens.KillTarget(node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            EndTree(children[i]);
        }
    }

    private void Activate(Node node)
    {
        // A node switched off itself keeps its whole branch asleep, even when its ancestors become
        // active.
        if (!node.ActiveSelf)
        {
            return;
        }

        var behaviours = node.Behaviours;
        // Count is read again each round because Awake or OnEnable may add behaviours. One added
        // that way has already been woken, and a second Wake changes nothing.
        for (var i = 0; i < behaviours.Count; i++)
        {
            Wake(behaviours[i]);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Activate(children[i]);
        }
    }

    private void Deactivate(Node node)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            // No ActiveSelf check is needed: behaviours in branches that were already off are not
            // live, so SetLive returns at once.
            SetLive(behaviours[i], false);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Deactivate(children[i]);
        }
    }

    private void Wake(Behaviour behaviour)
    {
        if (!behaviour.Awoken)
        {
            // Set before the hook, so an Awake that toggles its own node cannot run Awake a second
            // time.
            behaviour.Awoken = true;
            Guard(behaviour, static b => b.RunAwake());
        }
        // Awake may have switched the node or the behaviour off, or destroyed it.
        if (behaviour.Enabled && behaviour.Node.ActiveInHierarchy && !behaviour.Node.IsDestroyed)
        {
            SetLive(behaviour, true);
        }
    }

    private void SetLive(Behaviour behaviour, bool live)
    {
        // Makes repeated calls harmless, so OnEnable and OnDisable strictly alternate.
        if (behaviour.Live == live)
        {
            return;
        }

        behaviour.Live = live;
        if (live)
        {
            behaviour.LiveIndex = _live.Count;
            _live.Add(behaviour);
            // Going off and on again before the first Start can queue a behaviour twice; the
            // Started check in RunPendingStarts skips the second entry.
            if (!behaviour.Started)
            {
                _pendingStart.Add(behaviour);
            }

            behaviour.OnLiveChanged(this, true);
            Guard(behaviour, static b => b.RunOnEnable());
        }
        else
        {
            _live[behaviour.LiveIndex] = null;
            behaviour.LiveIndex = -1;
            _liveHoles++;
            behaviour.OnLiveChanged(this, false);
            Guard(behaviour, static b => b.RunOnDisable());
        }
    }

    /// <summary>Runs Start for behaviours that have not started, then Update for every live one.</summary>
    internal void Update()
    {
        RunPendingStarts();
        // Taken after the starts, so a behaviour woken during this pass is appended beyond the
        // count and gets its Start and first Update next frame.
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _live[i];
            if (behaviour is null || !behaviour.Started)
            {
                continue;
            }

            Guard(behaviour, static b => b.RunUpdate());
        }
        Compact();
    }

    private void RunPendingStarts()
    {
        // Start may wake further behaviours; they start in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            // One switched off before its Start is dropped here and queued again by SetLive when
            // it next goes live.
            if (!behaviour.Live || behaviour.Started)
            {
                continue;
            }

            behaviour.Started = true;
            Guard(behaviour, static b => b.RunStart());
        }
        _pendingStart.Clear();
    }

    private void Compact()
    {
        if (_liveHoles == 0)
        {
            return;
        }

        // Slides live entries down in order: [A, null, C] becomes [A, C], C's LiveIndex goes from
        // 2 to 1, and the one leftover slot is cut. Without the new index, SetLive would later
        // clear the wrong slot.
        var write = 0;
        for (var read = 0; read < _live.Count; read++)
        {
            var behaviour = _live[read];
            if (behaviour is null)
            {
                continue;
            }

            behaviour.LiveIndex = write;
            _live[write++] = behaviour;
        }
        _live.RemoveRange(write, _live.Count - write);
        _liveHoles = 0;
    }

    /// <summary>
    /// A throwing hook is logged and the walk goes on, unless RethrowExceptions is set, when the
    /// exception leaves through the caller. Hooks are static lambdas taking the behaviour as an
    /// argument, so calls create no closure.
    /// </summary>
    private void Guard(Behaviour behaviour, Action<Behaviour> hook)
    {
        try { hook(behaviour); }
        catch (Exception exception) { Context.ReportException(exception); }
    }
}
