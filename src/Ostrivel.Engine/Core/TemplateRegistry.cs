namespace Ostrivel.Engine;

/// <summary>Named factories of node trees: the engine's view templates, instantiated by name.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Node>> _factories = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory for a template name.</summary>
    public void Register(string name, Func<Node> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _factories[name] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>Every registered template name, for tools and checks that look at all of them.</summary>
    public IEnumerable<string> Names => _factories.Keys;

    /// <summary>Builds a detached tree from the named template, or null when the name is unknown.</summary>
    public Node? Build(string name)
    {
        if (!_factories.TryGetValue(name, out var factory))
        {
            return null;
        }

        var node = factory() ?? throw new InvalidOperationException($"Template '{name}' built no node");
        if (node.Scene is not null || node.Parent is not null)
        {
            throw new InvalidOperationException($"Template '{name}' returned {node}, which is already placed in a scene");
        }

        return node;
    }
}
