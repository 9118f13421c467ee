namespace Ostrivel.Ecs.Attributes;

/// <summary>Marks a component that at most one entity of its context carries; it is also reached through the context.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Enum | AttributeTargets.Struct, Inherited = false)]
public sealed class UniqueAttribute : Attribute;

/// <summary>Keeps the generator from writing accessors for a component; it still gets its index.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DontGenerateAttribute : Attribute;

/// <summary>What the end-of-frame cleanup does with a marked component.</summary>
public enum CleanupMode
{
    /// <summary>Removes the component and leaves the entity.</summary>
    RemoveComponent = 0,

    /// <summary>Destroys every entity that carries the component.</summary>
    DestroyEntity = 1,
}

/// <summary>
/// Marks a one-frame component: a generated cleanup system removes it, or destroys its entity, in
/// the cleanup pass. Systems of a context run by <see cref="Order"/>, then by component name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CleanupAttribute(CleanupMode mode) : Attribute
{
    /// <summary>Remove the component or destroy its entity.</summary>
    public CleanupMode Mode { get; } = mode;

    /// <summary>Position of the cleanup system within its context's cleanup feature (lower runs first).</summary>
    public int Order { get; set; }
}

/// <summary>Whose listeners an event calls.</summary>
public enum EventTarget
{
    /// <summary>Listeners registered on any listener entity of the context; they receive the changed entity.</summary>
    Any = 0,

    /// <summary>Listeners registered on the changed entity itself.</summary>
    Self = 1,
}

/// <summary>Which change an event reports.</summary>
public enum EventType
{
    /// <summary>The component was added or replaced.</summary>
    Added = 0,

    /// <summary>The component was removed.</summary>
    Removed = 1,
}

/// <summary>
/// Declares an event of a component: the generator writes its listener interface, listener
/// component and event system. A component may declare several events.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class EventAttribute(EventTarget target, EventType type = EventType.Added, int priority = 0) : Attribute
{
    /// <summary>Self or any listeners.</summary>
    public EventTarget Target { get; } = target;

    /// <summary>Added or removed.</summary>
    public EventType Type { get; } = type;

    /// <summary>Kept for ordering tools; the event features order systems by component name.</summary>
    public int Priority { get; } = priority;
}

/// <summary>
/// Marks a flag whose added self event is the last an entity's listeners hear: once they have
/// been called, the entity's listener components are removed, so a view that let go of the
/// entity on that event is not called for it again, even while the entity waits for its
/// destruction later in the pass.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FinalEventAttribute : Attribute;

/// <summary>Marks a field as the key of a primary entity index: one entity per value.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class PrimaryEntityIndexAttribute : Attribute;

/// <summary>Marks a field as the key of a multi entity index: a set of entities per value.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class EntityIndexAttribute : Attribute;

/// <summary>
/// Marks an interface <c>I&lt;Name&gt;</c> of read-only properties as a feature's configuration. The
/// generator writes the unique component <c>&lt;Name&gt;Component</c> of the default context holding
/// the interface, and a row of the configuration table: the asset <c>&lt;Name&gt;</c>, read into
/// <see cref="AssetClass"/> and checked by <see cref="Checks"/> at start-up, in <see cref="Order"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Interface, Inherited = false)]
public sealed class ConfigAttribute(Type assetClass) : Attribute
{
    /// <summary>The class the asset is read into; it implements the marked interface.</summary>
    public Type AssetClass { get; } = assetClass;

    /// <summary>
    /// A class with a static <c>Check(interface, checks)</c> method that validates a loaded asset;
    /// none when the asset needs no checks beyond its fields' types.
    /// </summary>
    public Type? Checks { get; set; }

    /// <summary>Position of the asset in the loading order (lower loads first, then by name).</summary>
    public int Order { get; set; }
}

/// <summary>A heading shown above a configuration property's field in authoring tools.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class ConfigHeaderAttribute(string header) : Attribute
{
    /// <summary>The heading's text.</summary>
    public string Header { get; } = header;
}

/// <summary>Marks a method of a contexts object that runs once at the end of its constructor.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class PostConstructorAttribute : Attribute;
