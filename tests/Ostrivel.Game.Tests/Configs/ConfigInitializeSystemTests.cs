/*
 * Tests how ConfigInitializeSystem puts the configuration assets into the game context, with the
 * shipped files and with altered copies held in memory. The constructor prepares id assignment on
 * a fresh set of contexts, a test runs Initialize, and ConfigEntities then shows which components
 * were set. Since assets load in a fixed order, a failure in the middle must leave the earlier
 * components set and the later ones absent. One test goes through the whole application tree to
 * show that it runs this loading too.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Tests.Savegames.Support;
using Ostrivel.Game.Tests.Savegames.Systems;

namespace Ostrivel.Game.Tests.Configs;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public class ConfigInitializeSystemTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees components set by
    /// another.
    /// </summary>
    private readonly Contexts _contexts = new();

    /// <summary>
    /// Must come before entities are created: the order test reads the id of each config entity and
    /// expects the numbering to start at 0.
    /// </summary>
    public ConfigInitializeSystemTests()
    {
        _contexts.ResetEntityIds();
        _contexts.AddEntityIdEventHandlers();
    }

    /// <summary>
    /// Lists the entities in the order of ConfigInitializeSystem.AssetNames, with null for a
    /// component that is not set. The tests slice this array by position, so a new config must go
    /// in at its loading position.
    /// </summary>
    private GameEntity?[] ConfigEntities()
    {
        var game = _contexts.game;
        return
        [
            game.sessionConfigEntity, game.serviceConfigEntity, game.eventBadgeConfigEntity, game.rateUsConfigEntity,
            game.dailyRewardConfigEntity, game.coinConfigEntity, game.boardConfigEntity, game.eventConfigEntity,
            game.dailyLevelConfigEntity, game.mainCanvasConfigEntity, game.pieceConfigEntity,
        ];
    }

    [Fact]
    public void The_shipped_assets_are_set_one_after_another_in_loading_order()
    {
        // Shows that the contexts start without configuration, so what is found after Initialize
        // was set by it.
        Assert.All(ConfigEntities(), Assert.Null);

        new ConfigInitializeSystem(_contexts).Initialize();

        // Ids are handed out in creation order, so they show the order in which the components were set.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => (long)i), ConfigEntities().Select(e => e!.id.Value));
        Assert.Equal(
            [
                "SessionConfig", "ServiceConfig", "EventBadgeConfig", "RateUsConfig", "DailyRewardConfig", "CoinConfig",
                "BoardConfig", "EventConfig", "DailyLevelConfig", "MainCanvasConfig", "PieceConfig",
            ],
            ConfigInitializeSystem.AssetNames);
        Assert.Equal(30, _contexts.game.coinConfig.Value.HintCost);
        Assert.Equal(2, _contexts.game.boardConfig.Value.TileColors.Length);
    }

    [Fact]
    public void The_application_tree_loads_the_configuration_when_initialised()
    {
        using var folder = new SavegameFolder();
        var tree = new AppSystems(_contexts, ShellFakes.Services(folder.Path, new FakeShellPlatform(), _contexts));
        // Building the tree already sets the barrier but loads no configuration; that happens only
        // in Initialize.
        Assert.True(_contexts.app.hasGameBarrier);
        Assert.False(_contexts.game.hasPieceConfig);

        tree.Initialize();

        Assert.True(_contexts.game.hasPieceConfig);
    }

    /// <summary>
    /// A file that exists but has the wrong shape must raise ConfigFileException with its path and
    /// the cause, not the ConfigNotFoundException used for an absent file. Throws accepts only the
    /// exact exception type, so the two cannot be mixed up.
    /// </summary>
    [Theory]
    [InlineData("[\"#EFE3CF\", \"#B7875E\"]", "must hold a JSON object with the fields of BoardConfig, found a list.")]
    [InlineData("""{"HintCost": 30}""", "HintCost is not a field of BoardConfig.")]
    [InlineData("7", "must hold a JSON object with the fields of BoardConfig, found a number.")]
    public void A_file_that_is_there_is_never_reported_as_not_found(string boardText, string message)
    {
        var files = ShippedConfigs.Copy();
        files["Configs/BoardConfig.json"] = boardText;
        var system = new ConfigInitializeSystem(_contexts, new ConfigAssetLoader(new MemoryContent(files)));

        var error = Assert.Throws<ConfigFileException>(system.Initialize);

        Assert.Contains("Configs/BoardConfig.json", error.Message, StringComparison.Ordinal);
        Assert.EndsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    public void A_missing_asset_stops_loading_and_keeps_the_ones_before(string? boardText)
    {
        var files = ShippedConfigs.Copy();
        files.Remove("Configs/BoardConfig.json");
        if (boardText is not null)
        {
            files["Configs/BoardConfig.json"] = boardText;
        }

        var system = new ConfigInitializeSystem(_contexts, new ConfigAssetLoader(new MemoryContent(files)));

        var error = Assert.Throws<ConfigNotFoundException>(system.Initialize);

        Assert.Equal("Config not found: BoardConfig", error.Message);
        var entities = ConfigEntities();
        // BoardConfig is at index 6, so the six configs from SessionConfig to CoinConfig are set,
        // while BoardConfig and the four after it are not.
        Assert.All(entities[..6], Assert.NotNull);
        Assert.All(entities[6..], Assert.Null);
    }

    [Fact]
    public void A_broken_asset_stops_loading_with_its_file_and_field()
    {
        var files = ShippedConfigs.Copy();
        files["Configs/SessionConfig.json"] = """{"FirstSessionTriggerCooldown": "ten minutes"}""";

        var system = new ConfigInitializeSystem(_contexts, new ConfigAssetLoader(new MemoryContent(files)));

        var error = Assert.Throws<ConfigFileException>(system.Initialize);

        Assert.StartsWith("Config file 'Configs/SessionConfig.json': FirstSessionTriggerCooldown: ", error.Message);
        // SessionConfig is loaded first, so its failure leaves no config component set.
        Assert.All(ConfigEntities(), Assert.Null);
    }

    [Fact]
    public void Loading_twice_fails_on_the_first_component_already_set()
    {
        new ConfigInitializeSystem(_contexts).Initialize();

        // A new system on the same contexts meets the SessionConfig set by the first run. Loading
        // is therefore a one-time step per set of contexts, and the error names the first asset in
        // the order.
        var error = Assert.Throws<EcsException>(new ConfigInitializeSystem(_contexts).Initialize);

        Assert.StartsWith("Could not set SessionConfig!", error.Message);
    }
}
