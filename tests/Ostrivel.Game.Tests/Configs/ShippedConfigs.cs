using Ostrivel.Game.Board;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Configs;
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Pieces;
using Ostrivel.Game.RateUs;
using Ostrivel.Game.Session;

namespace Ostrivel.Game.Tests.Configs;

/// <summary>The configuration files as shipped, and an in-memory copy that tests can break.</summary>
internal static class ShippedConfigs
{
    public static readonly string[] Names =
    [
        "SessionConfig", "ServiceConfig", "EventBadgeConfig", "RateUsConfig", "DailyRewardConfig", "CoinConfig",
        "BoardConfig", "EventConfig", "DailyLevelConfig", "MainCanvasConfig", "PieceConfig",
    ];

    public static ContentFolder Folder { get; } = ContentFolder.NextToBinaries();

    /// <summary>Every shipped configuration file, by content name, to be changed by a test.</summary>
    public static Dictionary<string, string> Copy() =>
        Names.ToDictionary(ConfigAssetLoader.FileOf, name => Folder.ReadText(ConfigAssetLoader.FileOf(name))!);

    /// <summary>Loads one asset with its class and checks, as start-up does.</summary>
    public static object? Load(ConfigAssetLoader loader, string name) => name switch
    {
        "SessionConfig" => loader.Load<ScriptableSessionConfig>(name, SessionConfigRules.Check),
        "ServiceConfig" => loader.Load<ScriptableServiceConfig>(name, ServiceConfigRules.Check),
        "EventBadgeConfig" => loader.Load<ScriptableEventBadgeConfig>(name, EventBadgeConfigRules.Check),
        "RateUsConfig" => loader.Load<ScriptableRateUsConfig>(name, RateUsConfigRules.Check),
        "DailyRewardConfig" => loader.Load<ScriptableDailyRewardConfig>(name, DailyRewardConfigRules.Check),
        "CoinConfig" => loader.Load<ScriptableCoinConfig>(name, CoinConfigRules.Check),
        "BoardConfig" => loader.Load<ScriptableBoardConfig>(name, BoardConfigRules.Check),
        "EventConfig" => loader.Load<ScriptableEventConfig>(name, EventConfigRules.Check),
        "DailyLevelConfig" => loader.Load<ScriptableDailyLevelConfig>(name, DailyLevelConfigRules.Check),
        "MainCanvasConfig" => loader.Load<ScriptableMainCanvasConfig>(name, MainCanvasConfigRules.Check),
        "PieceConfig" => loader.Load<ScriptablePieceConfig>(name, PieceConfigRules.Check),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a configuration asset"),
    };
}

/// <summary>Content held in memory.</summary>
internal sealed class MemoryContent(Dictionary<string, string> files) : IContentSource
{
    public string? ReadText(string name) => files.GetValueOrDefault(name);
}
