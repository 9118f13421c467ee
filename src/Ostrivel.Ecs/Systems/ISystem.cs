namespace Ostrivel.Ecs;

/// <summary>A system; it takes part in the passes whose interfaces it implements.</summary>
public interface ISystem;

/// <summary>A system with work to do once, when its tree is initialised.</summary>
public interface IInitializeSystem : ISystem
{
    /// <summary>Does the one-time work.</summary>
    public void Initialize();
}

/// <summary>A system with work in every execute pass.</summary>
public interface IExecuteSystem : ISystem
{
    /// <summary>Does the frame's work.</summary>
    public void Execute();
}

/// <summary>A system with work in every cleanup pass, which follows the execute pass.</summary>
public interface ICleanupSystem : ISystem
{
    /// <summary>Does the end-of-frame work.</summary>
    public void Cleanup();
}

/// <summary>A system with work to do once, when its tree is torn down.</summary>
public interface ITearDownSystem : ISystem
{
    /// <summary>Does the final work.</summary>
    public void TearDown();
}

/// <summary>An execute system driven by a collector of entity changes.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    /// <summary>Starts collecting.</summary>
    public void Activate();

    /// <summary>Stops collecting and forgets what was collected.</summary>
    public void Deactivate();

    /// <summary>Forgets what was collected.</summary>
    public void Clear();
}
