namespace Ostrivel.Ecs;

/// <summary>
/// An ordered group of systems. Each pass runs the systems that take part in it in the order
/// they were added; a group is itself a system, so trees of groups are built by adding groups.
/// Systems may be added while a pass runs (an insertion point filled during the frame); the new
/// ones take part from their position onwards.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    /// <summary>The systems of the initialise pass, in order.</summary>
    public IReadOnlyList<IInitializeSystem> InitializeSystems => _initializeSystems;

    /// <summary>The systems of the execute pass, in order.</summary>
    public IReadOnlyList<IExecuteSystem> ExecuteSystems => _executeSystems;

    /// <summary>The systems of the cleanup pass, in order.</summary>
    public IReadOnlyList<ICleanupSystem> CleanupSystems => _cleanupSystems;

    /// <summary>The systems of the tear-down pass, in order.</summary>
    public IReadOnlyList<ITearDownSystem> TearDownSystems => _tearDownSystems;

    /// <summary>Adds <paramref name="system"/> to every pass it takes part in.</summary>
    public virtual Systems Add(ISystem system)
    {
        if (system is IInitializeSystem initialize)
        {
            _initializeSystems.Add(initialize);
        }

        if (system is IExecuteSystem execute)
        {
            _executeSystems.Add(execute);
        }

        if (system is ICleanupSystem cleanup)
        {
            _cleanupSystems.Add(cleanup);
        }

        if (system is ITearDownSystem tearDown)
        {
            _tearDownSystems.Add(tearDown);
        }

        return this;
    }

    /// <summary>Runs the initialise pass.</summary>
    public virtual void Initialize()
    {
        for (var i = 0; i < _initializeSystems.Count; i++)
        {
            _initializeSystems[i].Initialize();
        }
    }

    /// <summary>Runs the execute pass.</summary>
    public virtual void Execute()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            _executeSystems[i].Execute();
        }
    }

    /// <summary>Runs the cleanup pass.</summary>
    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            _cleanupSystems[i].Cleanup();
        }
    }

    /// <summary>Runs the tear-down pass.</summary>
    public virtual void TearDown()
    {
        for (var i = 0; i < _tearDownSystems.Count; i++)
        {
            _tearDownSystems[i].TearDown();
        }
    }

    /// <summary>Starts collecting in every reactive system of the tree.</summary>
    public void ActivateReactiveSystems() => ForEachReactive(static s => s.Activate(), static g => g.ActivateReactiveSystems());

    /// <summary>Stops collecting in every reactive system of the tree and forgets what was collected.</summary>
    public void DeactivateReactiveSystems() => ForEachReactive(static s => s.Deactivate(), static g => g.DeactivateReactiveSystems());

    /// <summary>Forgets what every reactive system of the tree has collected.</summary>
    public void ClearReactiveSystems() => ForEachReactive(static s => s.Clear(), static g => g.ClearReactiveSystems());

    private void ForEachReactive(Action<IReactiveSystem> onSystem, Action<Systems> onGroup)
    {
        foreach (var system in _executeSystems)
        {
            if (system is Systems group)
            {
                onGroup(group);
            }
            else if (system is IReactiveSystem reactive)
            {
                onSystem(reactive);
            }
        }
    }
}
