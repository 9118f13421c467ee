namespace EntityRefs;

/// <summary>
/// Names an entity by its id instead of holding the object, which the framework reuses for later
/// entities once it is destroyed. Resolves to the live entity, or null, on every read.
/// </summary>
public abstract class EntityRef<T>(long id)
    where T : class
{
    /// <summary>The id, or -1 for no entity.</summary>
    public long Id { get; } = id;

    /// <summary>The entity that currently holds <see cref="Id"/>, or null.</summary>
    public abstract T? Entity { get; }

    /// <summary>The hash of a 64-bit id: the lower half XOR the upper half.</summary>
    public static int HashOf(long id) => unchecked((int)id ^ (int)(id >> 32));

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({Id})";
}
