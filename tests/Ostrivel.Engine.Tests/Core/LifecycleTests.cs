/*
 * Pins down the life cycle of nodes and behaviours on a headless host: hook order, activation,
 * destruction, component lookup and reparenting. Probe behaviours write their hooks to one shared
 * list, which the tests compare with the expected order. Time moves only when a test runs frames,
 * so hooks that fire at once can be told from those that wait for a frame.
 */
using Ostrivel.Engine.Tweening;

namespace Ostrivel.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// All probes of a test share this list, so its order is the call order across nodes.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hooks_run_in_engine_order_across_instantiate_frames_deactivation_and_destroy()
    {
        _host.Engine.Templates.Register("Pair", () =>
        {
            var root = new Node("Root");
            root.AddComponent(new Probe("root", _log));
            var child = new Node("Child");
            child.AddComponent(new Probe("child", _log));
            root.AddChild(child);
            return root;
        });

        var node = _host.Engine.Scene.Instantiate("Pair");
        Assert.NotNull(node);
        // Awake and OnEnable run inside Instantiate, node by node with the parent first; Start is
        // still missing because no frame has run.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], _log);

        _log.Clear();
        _host.RunFrames(2);
        // Both Start calls come before the first Update, and the second frame does not repeat
        // them.
        Assert.Equal(["root.Start", "child.Start", "root.Update", "child.Update", "root.Update", "child.Update"], _log);

        _log.Clear();
        node.SetActive(false);
        // This frame runs while the root is inactive and must add no Update entry; the child is
        // switched off along with its parent.
        _host.RunFrame();
        node.SetActive(true);
        Assert.Equal(["root.OnDisable", "child.OnDisable", "root.OnEnable", "child.OnEnable"], _log);

        _log.Clear();
        node.Destroy();
        _host.RunFrame();
        // OnDisable runs through the whole tree before the first OnDestroy, so a behaviour can
        // still count on the others not being destroyed while it is disabled.
        Assert.Equal(["root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy"], _log);
        Assert.True(node.IsDestroyed);
        Assert.Empty(_host.Engine.Scene.Roots);
    }

    [Fact]
    public void A_node_built_inactive_wakes_only_when_activated()
    {
        var node = new Node("Sleeper");
        // The node is switched off before it gets its component and joins the scene, so even Awake
        // has to wait for activation.
        node.SetActive(false);
        node.AddComponent(new Probe("p", _log));
        _host.Engine.Scene.Add(node);
        _host.RunFrame();
        Assert.Empty(_log);

        node.SetActive(true);
        _host.RunFrame();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], _log);
    }

    [Fact]
    public void Destroying_a_node_kills_the_tweens_of_it_and_its_behaviours()
    {
        var node = _host.Engine.Scene.Add(new Node("Mover"));
        var probe = node.AddComponent(new Probe("p", _log));
        var tweens = _host.Engine.Tweens;
        // One tween targets the node and the next a behaviour on it, so destroying the node must
        // reach both kinds of target.
        var move = tweens.To(() => node.LocalPosition, p => node.LocalPosition = p, new(5f, 0f, 0f), 1f).SetTarget(node);
        var fade = tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(probe);
        var completed = false;
        // The sequence has no target of its own, so it outlives its killed member and still gets
        // to its callback.
        var sequence = tweens.Sequence().Append(tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(node)).AppendCallback(() => completed = true);

        _host.RunFrame();
        node.Destroy();
        // Two seconds exceed the 1 s of each tween, so IsComplete being false on move means it was
        // killed and did not run out.
        _host.RunFor(2);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(move.IsComplete);
        Assert.True(sequence.IsComplete);
        Assert.True(completed);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Component_lookup_searches_the_node_then_its_children_in_order()
    {
        var root = new Node("Root");
        var first = new Node("First");
        var second = new Node("Second");
        root.AddChild(first);
        root.AddChild(second);
        var inFirst = first.AddComponent(new Probe("a", _log));
        var inSecond = second.AddComponent(new Probe("b", _log));
        _host.Engine.Scene.Add(root);

        Assert.Null(root.GetComponent<Probe>());
        Assert.Same(inFirst, root.GetComponentInChildren<Probe>());
        // The upward search starts at the node itself, so Second finds its own probe without
        // climbing.
        Assert.Same(inSecond, root.Find("Second")!.GetComponentInParent<Probe>());
        // With First inactive, the default search skips it and finds the probe in Second;
        // includeInactive brings it back in child order.
        first.SetActive(false);
        Assert.Same(inSecond, root.GetComponentInChildren<Probe>());
        var all = new List<Probe>();
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal([inFirst, inSecond], all);
    }

    [Fact]
    public void Unknown_template_instantiates_to_null()
    {
        Assert.Null(_host.Engine.Scene.Instantiate("Missing"));
        Assert.Empty(_host.Engine.Scene.Roots);
    }

    [Fact]
    public void Reparenting_keeps_local_placement_and_world_follows_the_new_parent()
    {
        var parent = _host.Engine.Scene.Add(new Node("Parent") { LocalPosition = new(10f, 0f, 0f), LocalScale = new(2f, 2f, 2f) });
        var child = _host.Engine.Scene.Add(new Node("Child") { LocalPosition = new(1f, 1f, 0f) });

        child.SetParent(parent);

        Assert.Equal(new(1f, 1f, 0f), child.LocalPosition);
        // The parent's scale applies to the local offset before its position is added: 10 + 2 * 1
        // = 12 and 0 + 2 * 1 = 2.
        Assert.Equal(new(12f, 2f, 0f), child.Position);
        // The parent is already the child's ancestor, so this move would close a cycle and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    private sealed class Probe(string name, List<string> log) : Behaviour
    {
        protected override void Awake() => log.Add($"{name}.Awake");
        protected override void OnEnable() => log.Add($"{name}.OnEnable");
        protected override void Start() => log.Add($"{name}.Start");
        protected override void Update() => log.Add($"{name}.Update");
        protected override void OnDisable() => log.Add($"{name}.OnDisable");
        protected override void OnDestroy() => log.Add($"{name}.OnDestroy");
    }
}
