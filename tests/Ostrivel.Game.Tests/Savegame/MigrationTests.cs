/*
 * Checks that savegames written by versions 1 to 11 arrive at the current version with progress
 * kept and newer records filled in. OldSavegameDocument writes the old text, and LoadSavegame
 * sends it through the real loader as far as typed records. Migrate stops at the migrated JSON,
 * where extra or missing members are still visible. The migrations get the folder's clock, so
 * dates they fill in can be compared exactly.
 */
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames;

[Collection(SavegameLogCollection.Name)]
public sealed class MigrationTests : IDisposable
{
    /// <summary>
    /// EventSavegame is listed because the member has to exist even when its record is null.
    /// </summary>
    private static readonly string[] GameSectionMembers =
    [
        "$type", "PuzzleSavegame", "DailyLevelSavegame", "DailyRewardSavegame", "SessionSavegame",
        "CoinSavegame", "RateUsSavegame", "EventSavegame", "EventCompletionSavegame",
    ];

    private readonly SavegameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Documents before version 9 have their levels moved up by 10, and levels 0 to 9 count as
    /// completed: [0, 1, 2] with current level 3 becomes 0 to 12 with current level 13, and hints
    /// for 4 and 7 move to 14 and 17. From version 9 on, levels stay as they are. Coins are kept
    /// from version 6 on; version 5's 40 becomes 300, like documents without any.
    /// </summary>
    public static TheoryData<OldSavegameDocument, int[], int, int, int[]> Progress => new()
    {
        // document, completed levels, current level, coins, puzzle hint levels after migration
        { new(1) { CompletedLevels = [0, 1, 2], CurrentLevel = 3 }, Range(0, 13), 13, 300, [] },
        { new(1) { CompletedLevels = [], CurrentLevel = 0 }, Range(0, 10), 10, 300, [] },
        { new(4) { CompletedLevels = [0, 1], CurrentLevel = 2, PuzzleHintLevels = [2] }, Range(0, 12), 12, 300, [12] },
        { new(5) { CompletedLevels = [0], CurrentLevel = 1, Coins = 40 }, Range(0, 11), 11, 300, [] },
        { new(6) { CompletedLevels = [0], CurrentLevel = 1, Coins = 1234 }, Range(0, 11), 11, 1234, [] },
        { new(8) { CompletedLevels = Range(0, 5), CurrentLevel = 5, Coins = 77, PuzzleHintLevels = [4, 7] }, Range(0, 15), 15, 77, [14, 17] },
        { new(9) { CompletedLevels = Range(0, 13), CurrentLevel = 13, Coins = 5, PuzzleHintLevels = [14] }, Range(0, 13), 13, 5, [14] },
        { new(11) { CompletedLevels = [0, 4], CurrentLevel = 4, Coins = 9, PuzzleHintLevels = [4] }, [0, 4], 4, 9, [4] },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Puzzle_progress_and_coins_survive_every_migration(
        OldSavegameDocument document, int[] completed, int current, int coins, int[] hintLevels)
    {
        var game = LoadGame(document);

        Assert.Equal(completed, game.PuzzleSavegame.LevelSavegame.CompletedLevels);
        Assert.Equal(current, game.PuzzleSavegame.LevelSavegame.CurrentLevel);
        Assert.Equal(coins, game.CoinSavegame.Coins);
        Assert.Equal(hintLevels, game.PuzzleSavegame.HintSavegame.ActiveHints.Select(hint => hint.Level));
        // Moving a hint to another level must leave its count alone.
        Assert.All(game.PuzzleSavegame.HintSavegame.ActiveHints, hint => Assert.Equal(2, hint.HintCount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void Every_version_ends_with_exactly_the_current_records(int version)
    {
        var now = _folder.Clock.UtcNow;
        var written = OldSavegameDocument.Written;
        var document = new OldSavegameDocument(version) { WithEventRecord = true };

        // Migrate and LoadSavegame each parse the document's text anew, so neither sees changes
        // made by the other.
        var migrated = Migrate(document);
        var gameJson = migrated["Data"]["GameSavegame"];
        Assert.Equal(11, migrated.Get<int>("Version"));
        Assert.Equal(GameSectionMembers.Order(), ((System.Text.Json.Nodes.JsonObject)gameJson.Token!).Select(member => member.Key).Order());

        var savegame = LoadSavegame(document);
        var game = Assert.IsType<OstrivelSavegame>(savegame.Data.GameSavegame);
        // Each threshold is the first version whose value is carried over. Older documents get a
        // default instead: for version 3, the first open is now and the last daily open is one day
        // before now.
        Assert.Equal(version >= 3, savegame.Data.AdsSavegame.NoAds);
        Assert.Equal(version >= 4 ? written : now.AddDays(-1), game.DailyLevelSavegame.LastOpenDate);
        Assert.Equal(version >= 4 ? 7 : -1, game.DailyLevelSavegame.LastCompletedLevel);
        Assert.Empty(game.DailyLevelSavegame.HintSavegame.ActiveHints);
        Assert.Equal(version >= 4 ? written : now, game.SessionSavegame.FirstOpenUtc);
        Assert.Equal(version >= 10 ? written : now.AddDays(-1), game.SessionSavegame.LastSessionCloseUtc);
        Assert.Equal(version >= 10 ? written : now.AddDays(-1), game.DailyRewardSavegame.LastCollectedDateUtc);
        Assert.Equal(version >= 7, game.RateUsSavegame.HasRated);
        // The document asks for an event record in every version, but only one already at version
        // 11 keeps it.
        Assert.Equal(version == 11, game.EventSavegame is not null);
        Assert.Empty(game.EventCompletionSavegame.EventCompletion);
    }

    [Fact]
    public void A_document_missing_what_a_step_reads_fails_at_that_step()
    {
        // Migrations 5 to 8 don't read the level section, so a version 4 document without it gets
        // as far as step 9.
        var root = System.Text.Json.Nodes.JsonNode.Parse(new OldSavegameDocument(4).ToJson())!;
        root["Data"]!["GameSavegame"]!.AsObject().Remove("LevelSavegame");

        var result = Loader().LoadText(root.ToJsonString());

        Assert.False(result.Success);
        Assert.StartsWith("Migration: 9 broken", result.ErrorMessage!.Message);
        Assert.Contains("LevelSavegame", result.ErrorMessage.Exception!.Message);
    }

    /// <summary>
    /// The end is excluded: Range(0, 5) gives 0 to 4.
    /// </summary>
    private static int[] Range(int from, int toExclusive) => [.. Enumerable.Range(from, toExclusive - from)];

    /// <summary>
    /// The cast gives access to LoadText, which takes the text directly, so no file is needed.
    /// </summary>
    private SavegameLoader Loader() => (SavegameLoader)_folder.Services.CreateSavegameLoadService();

    private JsonObject Migrate(OldSavegameDocument document)
    {
        var migrator = new Migrator(OstrivelMigrations.Create(_folder.Clock), new CurrentSavegameVersionProvider());
        var result = migrator.Migrate(new JsonObject(document.ToJson()), document.Version);
        Assert.True(result.Success, result.ToString());
        return result.Data;
    }

    private Savegame LoadSavegame(OldSavegameDocument document)
    {
        var result = Loader().LoadText(document.ToJson());
        Assert.True(result.Success, result.ToString());
        return result.Data;
    }

    private OstrivelSavegame LoadGame(OldSavegameDocument document) =>
        Assert.IsType<OstrivelSavegame>(LoadSavegame(document).Data.GameSavegame);
}
