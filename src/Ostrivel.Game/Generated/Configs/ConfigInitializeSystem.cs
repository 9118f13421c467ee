using Ostrivel.Ecs;
using Ostrivel.Game.Board;
using Ostrivel.Game.Coins;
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

namespace Ostrivel.Game.Configs;

/// <summary>
/// Loads the configuration assets at start-up, in a fixed order, each into its unique Game component.
/// A missing asset (or one of another kind) stops start-up with "Config not found: " and its name; a
/// broken one with a <see cref="ConfigFileException"/> naming the file and the field. The assets
/// loaded before the failing one stay set.
/// </summary>
public sealed class ConfigInitializeSystem(Contexts contexts, ConfigAssetLoader loader) : IInitializeSystem
{
    /// <summary>The asset names in loading order.</summary>
    public static readonly IReadOnlyList<string> AssetNames =
    [
        "SessionConfig", "ServiceConfig", "EventBadgeConfig", "RateUsConfig", "DailyRewardConfig", "CoinConfig",
        "BoardConfig", "EventConfig", "DailyLevelConfig", "MainCanvasConfig", "PieceConfig",
    ];

    /// <summary>Reads the assets from the content folder next to the binaries.</summary>
    public ConfigInitializeSystem(Contexts contexts)
        : this(contexts, new ConfigAssetLoader(ContentFolder.NextToBinaries()))
    {
    }

    public void Initialize()
    {
        var game = contexts.game;
        game.SetSessionConfig(Require<ScriptableSessionConfig>("SessionConfig", SessionConfigRules.Check));
        game.SetServiceConfig(Require<ScriptableServiceConfig>("ServiceConfig", ServiceConfigRules.Check));
        game.SetEventBadgeConfig(Require<ScriptableEventBadgeConfig>("EventBadgeConfig", EventBadgeConfigRules.Check));
        game.SetRateUsConfig(Require<ScriptableRateUsConfig>("RateUsConfig", RateUsConfigRules.Check));
        game.SetDailyRewardConfig(Require<ScriptableDailyRewardConfig>("DailyRewardConfig", DailyRewardConfigRules.Check));
        game.SetCoinConfig(Require<ScriptableCoinConfig>("CoinConfig", CoinConfigRules.Check));
        game.SetBoardConfig(Require<ScriptableBoardConfig>("BoardConfig", BoardConfigRules.Check));
        game.SetEventConfig(Require<ScriptableEventConfig>("EventConfig", EventConfigRules.Check));
        game.SetDailyLevelConfig(Require<ScriptableDailyLevelConfig>("DailyLevelConfig", DailyLevelConfigRules.Check));
        game.SetMainCanvasConfig(Require<ScriptableMainCanvasConfig>("MainCanvasConfig", MainCanvasConfigRules.Check));
        game.SetPieceConfig(Require<ScriptablePieceConfig>("PieceConfig", PieceConfigRules.Check));
    }

    private TAsset Require<TAsset>(string assetName, Action<TAsset, ConfigChecks> check)
        where TAsset : class =>
        loader.Load(assetName, check) ?? throw new ConfigNotFoundException(assetName);
}

/// <summary>A configuration asset that does not exist, or is not an asset of the expected kind.</summary>
public sealed class ConfigNotFoundException(string assetName) : Exception("Config not found: " + assetName)
{
    public string AssetName { get; } = assetName;
}
