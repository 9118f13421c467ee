using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tests.Configs;

/// <summary>The configuration files as shipped, and an in-memory copy that tests can break.</summary>
internal static class ShippedConfigs
{
    public static IReadOnlyList<string> Names => ConfigInitializeSystem.AssetNames;

    public static ContentFolder Folder { get; } = ContentFolder.NextToBinaries();

    /// <summary>Every shipped configuration file, by content name, to be changed by a test.</summary>
    public static Dictionary<string, string> Copy() =>
        Names.ToDictionary(ConfigAssetLoader.FileOf, name => Folder.ReadText(ConfigAssetLoader.FileOf(name))!);

    /// <summary>Loads one asset with its class and checks, as start-up does.</summary>
    public static object? Load(ConfigAssetLoader loader, string name) =>
        (ConfigInitializeSystem.Assets.SingleOrDefault(asset => asset.Name == name)
            ?? throw new ArgumentOutOfRangeException(nameof(name), name, "not a configuration asset")).Load(loader);
}

/// <summary>Content held in memory.</summary>
internal sealed class MemoryContent(Dictionary<string, string> files) : IContentSource
{
    private static readonly ContentFolder Shipped = ContentFolder.NextToBinaries();

    public string? ReadText(string name) => files.GetValueOrDefault(name);

    // The sounds and sprites the configurations name are the shipped ones.
    public bool Exists(string name) => files.ContainsKey(name) || Shipped.Exists(name);
}
