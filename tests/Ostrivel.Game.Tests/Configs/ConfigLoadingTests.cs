/*
 * Tests the loading and checking of single config files through ConfigAssetLoader, without any
 * game context. The shipped files must load as they are; for the failing cases a test copies them
 * into memory, changes one file and loads it by asset name. Three outcomes are kept apart: an
 * asset for a good file, null for a file that is absent, and ConfigFileException for one that is
 * present but unusable. The exact messages are part of what is tested, so rewording an error or
 * changing a limit means changing the expectations here.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Tests.Configs;

public class ConfigLoadingTests
{
    /// <summary>
    /// Taken from the shipped list, so a config added there is covered by the loading test without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Names => new(ShippedConfigs.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_shipped_config_loads_and_passes_its_checks(string name)
    {
        var asset = ShippedConfigs.Load(new ConfigAssetLoader(ShippedConfigs.Folder), name);

        // Load returns null for an absent file, so this proves that the file is there. The type
        // check below then ties the asset name to its class: CoinConfig must give a
        // ScriptableCoinConfig.
        Assert.NotNull(asset);
        Assert.Equal("Scriptable" + name, asset.GetType().Name);
    }

    [Fact]
    public void Shipped_values_that_other_features_rely_on()
    {
        var loader = new ConfigAssetLoader(ShippedConfigs.Folder);

        var canvas = (ScriptableMainCanvasConfig)ShippedConfigs.Load(loader, "MainCanvasConfig")!;
        Assert.Equal(new Vector2(1080, 1920), canvas.ReferenceResolution);

        // The desktop build ships no ad SDK key.
        var service = (ScriptableServiceConfig)ShippedConfigs.Load(loader, "ServiceConfig")!;
        Assert.Equal("", service.MaxSDKKey);

        var pieces = (ScriptablePieceConfig)ShippedConfigs.Load(loader, "PieceConfig")!;
        // The names are compared in the order move, capture, level complete, so two swapped sounds
        // fail as well.
        Assert.Equal(["Move", "Capture", "LevelComplete"], new[] { pieces.PieceMoveSfx.Name, pieces.PieceCaptureSfx.Name, pieces.LevelCompleteSfx.Name });
    }

    /// <summary>
    /// Each row holds the asset name, the fields to replace as a JSON object, and a piece of the
    /// expected message. Fields not mentioned keep their shipped values, and some messages depend
    /// on them: the 8 icons and 3 tiers named in the length errors are counted from the shipped
    /// file. Where several rules could apply, the row shows which one reports: a height of 0 fails
    /// the rule "above 0", while 0.001 passes it and fails the range from 100 to 10000. In
    /// BadgeTiers [4, 14, 9], index 2 is named because 9 is not greater than 14.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "BoardConfig", """{"TileColors": ["#FFFFFF"]}""", "TileColors must hold at least 2 entries, found 1." },
        { "BoardConfig", """{"EventBackgroundGradients": []}""", "EventBackgroundGradients must hold at least 1 entry, found 0." },
        { "BoardConfig", """{"TileColors": ["white", "#000000"]}""", "TileColors[0]: expected a colour as \"#RRGGBB\" or \"#RRGGBBAA\"." },
        { "BoardConfig", """{"EventBackgroundGradients": [{"ColorA": "#FFFFFF"}]}""", "EventBackgroundGradients[0]" },
        { "EventBadgeConfig", """{"EventIcons": []}""", "EventIcons must hold at least 1 entry, found 0." },
        { "EventBadgeConfig", """{"EventNames": ["Only one"]}""", "EventNames must hold one entry per entry of EventIcons (8), found 1." },
        { "EventBadgeConfig", """{"BadgeTierColors": ["#CD7F32"]}""", "BadgeTierColors must hold one entry per entry of BadgeTiers (3), found 1." },
        { "EventBadgeConfig", """{"BadgeTiers": [4, 14, 9]}""", "BadgeTiers[2] must be greater than the entry before it (14), found 9." },
        { "DailyRewardConfig", """{"PushNotificationMessages": ["Coins!", " "]}""", "PushNotificationMessages[1] must not be empty." },
        { "DailyRewardConfig", """{"PushNotificationMessages": ["Coins!", null]}""", "PushNotificationMessages[1] must not be empty." },
        { "DailyLevelConfig", """{"PushNotificationMessages": []}""", "PushNotificationMessages must hold at least 1 entry, found 0." },
        { "EventConfig", """{"PushNoteText": ""}""", "PushNoteText must not be empty." },
        { "EventConfig", """{"PushNoteTitle": null}""", "PushNoteTitle must not be null." },
        { "PieceConfig", """{"Visuals": [{"Type": "King", "PieceMesh": null, "WhiteSprite": "WhiteKing", "BlackSprite": "BlackKing"}]}""", "Visuals[0].PieceMesh must not be null." },
        { "PieceConfig", """{"Visuals": [{"Type": "King", "PieceMesh": "KingMesh", "WhiteSprite": "WhiteKing", "BlackSprite": "BlackKing"}]}""", "Visuals must hold at least 6 entries, found 1." },
        { "PieceConfig", """{"PieceMoveSfx": ""}""", "PieceMoveSfx: expected the name of a content item." },
        { "PieceConfig", """{"EnemyMinMoveDelay": -1}""", "EnemyMinMoveDelay must be a finite number of at least 0, found -1." },
        { "CoinConfig", """{"HintCost": "30"}""", "HintCost" },
        { "CoinConfig", """{"HintCost": -30}""", "HintCost must not be negative, found -30." },
        { "CoinConfig", """{"Bonus": 5}""", "Bonus is not a field of CoinConfig." },
        { "CoinConfig", """{"$type": "Ostrivel.Game.Configs.ScriptableSessionConfig"}""", "$type is not a field of CoinConfig." },
        { "ServiceConfig", """{"BannerPosition": "Middle"}""", "BannerPosition" },
        { "ServiceConfig", """{"BannerPosition": 1}""", "BannerPosition" },
        { "MainCanvasConfig", """{"ReferenceResolution": [1080, 0]}""", "ReferenceResolution.Y must be a finite number above 0, found 0." },
        { "MainCanvasConfig", """{"ReferenceResolution": [1080]}""", "ReferenceResolution: expected a pair of numbers as [x, y]." },
        { "MainCanvasConfig", """{"ReferenceResolution": [1080, 0.001]}""", "ReferenceResolution.Y must be a number from 100 to 10000, found 0.001." },
        { "PieceConfig", """{"EnemyMinMoveDelay": 100000}""", "EnemyMinMoveDelay must be a number from 0 to 10, found 100000." },
        { "RateUsConfig", """{"RateUsLevels": [20, 7]}""", "RateUsLevels[1] must be greater than the entry before it (20), found 7." },
        { "CoinConfig", """{"HintCost": 2147483647}""", "HintCost must be at most 1000000, found 2147483647." },
        { "CoinConfig", """{"PuzzleBossCoinReward": 2000000000}""", "PuzzleBossCoinReward must be at most 1000000, found 2000000000." },
        { "DailyRewardConfig", """{"DailyRewardCoins": 2147483647}""", "DailyRewardCoins must be at most 1000000, found 2147483647." },
        { "EventConfig", """{"RewardedCoins": 2147483647}""", "RewardedCoins must be at most 1000000, found 2147483647." },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_the_file_and_the_field(string name, string changes, string expected)
    {
        var files = ShippedConfigs.Copy();
        var file = ConfigAssetLoader.FileOf(name);
        var json = JsonNode.Parse(files[file])!.AsObject();
        // Puts each changed field over the shipped one, or adds it if the config has no such
        // field, which is how the unknown field Bonus gets in. The replacement is whole: a list
        // given here takes the place of the shipped list and is not merged with it.
        foreach (var (field, value) in JsonNode.Parse(changes)!.AsObject())
        {
            // A JsonNode can have only one parent, so the value must be cloned before it is
            // attached to the other tree. A JSON null arrives as a C# null and is written back as
            // null, which the "must not be null" rows need.
            json[field] = value?.DeepClone();
        }

        files[file] = json.ToJsonString();

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(new ConfigAssetLoader(new MemoryContent(files)), name));

        // The prefix must name the file exactly, while the rest is matched by Contains because
        // some rows give only the field name.
        Assert.StartsWith($"Config file '{file}': ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Swaps the entries at index 1 and 2, which leaves the number of entries and their contents
    /// valid, so only the order can be at fault. The check stops at the first wrong position: index
    /// 1 should be Pawn and now holds Knight.
    /// </summary>
    [Fact]
    public void The_pieces_must_come_in_piece_type_order()
    {
        var files = ShippedConfigs.Copy();
        var json = JsonNode.Parse(files["Configs/PieceConfig.json"])!.AsObject();
        var visuals = json["Visuals"]!.AsArray();
        // The copy is taken before index 1 is overwritten, and both entries are cloned because a
        // node that still has a parent cannot be attached again.
        var pawn = visuals[1]!.DeepClone();
        visuals[1] = visuals[2]!.DeepClone();
        visuals[2] = pawn;
        files["Configs/PieceConfig.json"] = json.ToJsonString();

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(new ConfigAssetLoader(new MemoryContent(files)), "PieceConfig"));

        Assert.Equal("Config file 'Configs/PieceConfig.json': Visuals[1].Type must be Pawn (entries in piece-type order), found Knight.", error.Message);
    }

    [Fact]
    public void Text_that_is_not_json_is_a_broken_file()
    {
        var files = ShippedConfigs.Copy();
        // The text breaks off after a comma, so the parser fails before any field is checked. The
        // error must still be a ConfigFileException with the path and line, not a bare JSON
        // exception.
        files["Configs/CoinConfig.json"] = """{"PuzzleNormalCoinReward": 10,""";

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(new ConfigAssetLoader(new MemoryContent(files)), "CoinConfig"));

        Assert.StartsWith("Config file 'Configs/CoinConfig.json': is not valid JSON (line 1)", error.Message);
    }

    /// <summary>
    /// An absent file is reported by null, not by an exception. ConfigInitializeSystem turns the
    /// same situation into a ConfigNotFoundException, so callers of the loader have to handle the
    /// null themselves.
    /// </summary>
    [Fact]
    public void A_missing_file_is_not_found()
    {
        var files = ShippedConfigs.Copy();
        files.Remove("Configs/CoinConfig.json");

        Assert.Null(ShippedConfigs.Load(new ConfigAssetLoader(new MemoryContent(files)), "CoinConfig"));
    }

    /// <summary>
    /// Covers valid JSON that does not fit the config: a list, a text, and an object with a field
    /// of another config. The whole message is compared, so nothing may be added after the cause.
    /// </summary>
    [Theory]
    [InlineData("[10, 25, 30]", "must hold a JSON object with the fields of CoinConfig, found a list.")]
    [InlineData("\"CoinConfig\"", "must hold a JSON object with the fields of CoinConfig, found a text.")]
    [InlineData("""{"FirstSessionTriggerCooldown": 600}""", "FirstSessionTriggerCooldown is not a field of CoinConfig.")]
    public void A_file_of_another_shape_says_what_is_wrong_with_it(string text, string message)
    {
        var files = ShippedConfigs.Copy();
        files["Configs/CoinConfig.json"] = text;

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(new ConfigAssetLoader(new MemoryContent(files)), "CoinConfig"));

        Assert.Equal("Config file 'Configs/CoinConfig.json': " + message, error.Message);
    }

    /// <summary>
    /// Gives the key a recognisable value and breaks a different field of the same file, so that an
    /// error is raised while the key is loaded.
    /// </summary>
    [Fact]
    public void The_ad_sdk_key_never_appears_in_an_error()
    {
        var files = ShippedConfigs.Copy();
        var json = JsonNode.Parse(files["Configs/ServiceConfig.json"])!.AsObject();
        json["MaxSDKKey"] = "sdk-key-4f1c9b";
        json["ChannelID"] = "";
        files["Configs/ServiceConfig.json"] = json.ToJsonString();

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(new ConfigAssetLoader(new MemoryContent(files)), "ServiceConfig"));

        Assert.Equal("Config file 'Configs/ServiceConfig.json': ChannelID must not be empty.", error.Message);
        // ToString also includes inner exceptions and the stack trace, so the key may not turn up
        // there either, beyond the message compared above.
        Assert.DoesNotContain("sdk-key-4f1c9b", error.ToString());
    }
}
