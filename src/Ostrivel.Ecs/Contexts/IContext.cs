namespace Ostrivel.Ecs;

/// <summary>What every context offers whatever its entity class.</summary>
public interface IContext
{
    /// <summary>The context's description.</summary>
    public ContextInfo ContextInfo { get; }

    /// <summary>The number of component indices.</summary>
    public int TotalComponents { get; }

    /// <summary>The number of live entities.</summary>
    public int Count { get; }

    /// <summary>The number of destroyed entity objects waiting to be handed out again.</summary>
    public int ReusableEntitiesCount { get; }

    /// <summary>The number of destroyed entities still retained by an owner.</summary>
    public int RetainedEntitiesCount { get; }

    /// <summary>Destroys every live entity.</summary>
    public void DestroyAllEntities();

    /// <summary>Destroys every live entity and starts creation indices from the start again.</summary>
    public void Reset();
}

/// <summary>An object that holds a program's contexts.</summary>
public interface IContexts
{
    /// <summary>Every context, in a fixed order.</summary>
#pragma warning disable IDE1006 // The data model names this member in lower case.
    public IContext[] allContexts { get; }
#pragma warning restore IDE1006
}
