namespace Ostrivel.Ecs.Attributes;

/// <summary>
/// Base of a context marker. A program declares one marker per context, named after the context
/// with the suffix <c>Attribute</c> and marked with <see cref="EntityContextAttribute"/>:
/// <code>
/// [EntityContext(IsDefault = true)]
/// public sealed class GameAttribute() : ContextAttribute("Game");
/// </code>
/// A component class carries the marker of every context it belongs to; a component without a
/// marker belongs to the default context. Nothing reads markers while the program runs.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Enum | AttributeTargets.Struct, Inherited = false)]
public abstract class ContextAttribute(string name) : Attribute
{
    /// <summary>The context's name.</summary>
    public string Name { get; } = name;
}

/// <summary>Declares a class derived from <see cref="ContextAttribute"/> as a context of the program.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EntityContextAttribute : Attribute
{
    /// <summary>Whether components without a context marker belong to this context (one context at most).</summary>
    public bool IsDefault { get; set; }
}
