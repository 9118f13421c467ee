namespace Ostrivel.Ecs;

/// <summary>
/// Describes a context for messages and tools: its name and, in index order, the names and
/// classes of its components.
/// </summary>
public sealed class ContextInfo
{
    /// <summary>Creates the description; both arrays are in component-index order.</summary>
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        if (componentNames.Length != componentTypes.Length)
        {
            throw new ArgumentException(
                $"Context '{name}' has {componentNames.Length} component names but {componentTypes.Length} component types.",
                nameof(componentTypes));
        }

        Name = name;
        ComponentNames = componentNames;
        ComponentTypes = componentTypes;
    }

    /// <summary>The context's name, such as "Game".</summary>
    public string Name { get; }

    /// <summary>The component names in index order.</summary>
    public IReadOnlyList<string> ComponentNames { get; }

    /// <summary>The component classes in index order.</summary>
    public IReadOnlyList<Type> ComponentTypes { get; }

    /// <summary>The name of the component at <paramref name="index"/>, or the number when the table has no entry.</summary>
    public string NameOf(int index) =>
        index >= 0 && index < ComponentNames.Count ? ComponentNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
