namespace Ostrivel.Game.Framework.App;

/// <summary>
/// Holds the place of a feature that is built elsewhere and not wired into the tree yet, so the tree
/// keeps its order and shows what is missing. It has no systems.
/// </summary>
public sealed class PendingFeature(string name) : Feature
{
    /// <summary>The feature whose place this holds.</summary>
    public string Name { get; } = name;

    public override string ToString() => $"{Name} (pending)";
}
