namespace Ostrivel.Engine;

/// <summary>
/// Logic or presentation attached to a <see cref="Node"/>. In a scene its hooks run in this order:
/// Awake and OnEnable when it first becomes active, Start before its first Update, Update once per frame
/// while active and enabled, OnDisable when it stops being active, OnDestroy when its node is destroyed.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;

    /// <summary>The node this behaviour is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal int LiveIndex = -1;

    /// <summary>Turns Update (and the OnEnable / OnDisable pair) on or off for this behaviour alone.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Node.Scene?.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    /// <summary>The engine this behaviour runs in; only valid once its node is in a scene.</summary>
    public EngineContext Context => Node?.Scene?.Context
        ?? throw new InvalidOperationException($"{GetType().Name} on {Node?.ToString() ?? "no node"} is not in a scene");

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

    /// <summary>Engine-side registration (renderers, cameras) that follows the live state.</summary>
    internal virtual void OnLiveChanged(Scene scene, bool live) { }
}
