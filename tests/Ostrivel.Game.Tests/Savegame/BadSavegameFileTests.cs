/*
 * Checks that a savegame file the game can't accept is reported, kept aside and replaced by the
 * backup or a new game, and that values at the ends of their ranges still load. A theory row holds
 * a function that edits the text of a valid savegame; Root and Game build such functions by
 * parsing the text, changing a node and writing it out again. The tests put the edited text in the
 * folder's main file, call Load, then compare the origin, the captured log and the aside files.
 * The log is shared between tests, while the folder belongs to one test and is disposed with it.
 */
using System.Text.Json.Nodes;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Level;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames;

/// <summary>
/// Tests of one collection don't run in parallel. The captured log needs that, since two tests
/// loading at once would mix their reports and break the checks for a single one.
/// </summary>
[Collection(SavegameLogCollection.Name)]
public sealed class BadSavegameFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case starts with its own folder and no
    /// aside files from another.
    /// </summary>
    private readonly SavegameFolder _folder = new();
    private readonly CapturedLog _log;

    public BadSavegameFileTests(LogCaptureFixture logs)
    {
        _log = logs.Log;
        // The log outlives a single test, so reports left by an earlier one would be counted here
        // without this.
        _log.Clear();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A row is a name, an edit and the start of the expected error message. Edits that repeat a
    /// member, cut the text or add a lone surrogate work on the raw string, because a parsed node
    /// can't hold the same name twice. Those replacements match the serializer's compact output
    /// exactly, and "Coins":111 also matches the amount the test saves; if either changes, Replace
    /// finds nothing, the file stays valid and the row fails. The message shows which stage refuses
    /// the file: parsing, version, migration, deserializing or the range check.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> BadFiles => new()
    {
        { "truncated", text => text[..(text.Length / 2)], "Couldn't create a JsonObject of jsonstring" },
        { "empty", _ => "", "Couldn't create a JsonObject of jsonstring" },
        { "not JSON", _ => "this is not a savegame", "Couldn't create a JsonObject of jsonstring" },
        { "an array", _ => "[1, 2, 3]", "Couldn't create a JsonObject of jsonstring" },
        { "coins as text", Game(g => g["CoinSavegame"]!["Coins"] = "lots"), "Deserializing failed" },
        { "record as number", Game(g => g["PuzzleSavegame"] = 5), "Deserializing failed" },
        { "null section", Game(g => g["PuzzleSavegame"] = null), "Deserializing failed" },
        { "null list", Game(g => g["PuzzleSavegame"]!["LevelSavegame"]!["CompletedLevels"] = null), "Deserializing failed" },
        { "null hint entry", Game(g => g["PuzzleSavegame"]!["HintSavegame"]!["ActiveHints"] = new JsonArray((JsonNode?)null)), "Deserializing failed" },
        { "null ads section", Root(r => r["Data"]!["AdsSavegame"] = null), "Deserializing failed" },
        { "null data", Root(r => r["Data"] = null), "Migration: Can't read Data property from savegame" },
        { "huge coins", Game(g => g["CoinSavegame"]!["Coins"] = JsonNode.Parse("99999999999999999999")), "Deserializing failed" },
        { "fractional level", Game(g => g["PuzzleSavegame"]!["LevelSavegame"]!["CurrentLevel"] = 2.5), "Deserializing failed" },
        { "huge version", Root(r => r["Version"] = JsonNode.Parse("99999999999")), "Couldn't get version" },
        { "version as text", Root(r => r["Version"] = "11"), "Couldn't get version" },
        { "no version", Root(r => r.AsObject().Remove("Version")), "Couldn't get version" },
        { "foreign type tag", Game(g => g["$type"] = "System.Diagnostics.Process, System.Diagnostics.Process"), "Deserializing failed" },
        { "no type tag", Game(g => g.AsObject().Remove("$type")), "Deserializing failed" },
        { "unknown member", Game(g => g["Cheats"] = true), "Deserializing failed" },
        { "duplicate member", text => text.Replace("\"Version\":11", "\"Version\":11,\"Version\":11"), "Couldn't create a JsonObject of jsonstring" },
        { "version 0", Root(r => r["Version"] = 0), "Version below or equal 0 - not allowed" },
        { "version null", Root(r => r["Version"] = null), "Version below or equal 0 - not allowed" },
        { "version 12", Root(r => r["Version"] = 12), "Version too high" },
        { "broken old file", _ => BrokenVersion4(), "Migration: 9 broken" },
        { "empty coin section", Game(g => g["CoinSavegame"] = new System.Text.Json.Nodes.JsonObject()), "Deserializing failed" },
        { "no level section", Game(g => g["PuzzleSavegame"]!.AsObject().Remove("LevelSavegame")), "Deserializing failed" },
        { "no session section", Game(g => g.AsObject().Remove("SessionSavegame")), "Deserializing failed" },
        { "no first-open date", Game(g => g["SessionSavegame"]!.AsObject().Remove("FirstOpenUtc")), "Deserializing failed" },
        { "no event member", Game(g => g.AsObject().Remove("EventSavegame")), "Deserializing failed" },
        { "no ads section", Root(r => r["Data"]!.AsObject().Remove("AdsSavegame")), "Deserializing failed" },
        { "no id", Root(r => r.AsObject().Remove("Id")), "Deserializing failed" },
        { "no game section", Root(r => r["Data"]!.AsObject().Remove("GameSavegame")), "Deserializing failed" },
        { "lone surrogate", text => text.Replace("\"CoinSavegame\":{", "\"CoinSavegame\":{\"X\":\"\\ud800\",", StringComparison.Ordinal), "Couldn't write the migrated savegame as text" },
        { "negative coins", Game(g => g["CoinSavegame"]!["Coins"] = -1), "Unusable value" },
        { "negative level", Game(g => g["PuzzleSavegame"]!["LevelSavegame"]!["CurrentLevel"] = -1), "Unusable value" },
        { "absurd level", Game(g => g["PuzzleSavegame"]!["LevelSavegame"]!["CurrentLevel"] = int.MaxValue), "Unusable value" },
        { "negative completed level", Game(g => g["PuzzleSavegame"]!["LevelSavegame"]!["CompletedLevels"] = new JsonArray(-3)), "Unusable value" },
        { "event level at the int limit", Game(g => g["EventSavegame"] = EventRecord(highest: int.MaxValue)), "Unusable value" },
        { "event level below none", Game(g => g["EventSavegame"] = EventRecord(highest: -2)), "Unusable value" },
        { "event id at the int limit", Game(g => g["EventSavegame"] = EventRecord(id: int.MaxValue)), "Unusable value" },
        { "negative event id", Game(g => g["EventSavegame"] = EventRecord(id: int.MinValue)), "Unusable value" },
        { "negative hint count", Game(g => g["PuzzleSavegame"]!["HintSavegame"]!["ActiveHints"] = Hints(level: 4, count: -1)), "Unusable value" },
        { "hint count at the int limit", Game(g => g["PuzzleSavegame"]!["HintSavegame"]!["ActiveHints"] = Hints(level: 4, count: int.MaxValue)), "Unusable value" },
        { "hint count past the longest level", Game(g => g["DailyLevelSavegame"]!["HintSavegame"]!["ActiveHints"] = Hints(level: 4, count: 19)), "Unusable value" },
        { "negative hint level", Game(g => g["PuzzleSavegame"]!["HintSavegame"]!["ActiveHints"] = Hints(level: -3, count: 1)), "Unusable value" },
        { "event hint count", Game(g => g["EventSavegame"] = EventRecord(hints: Hints(level: 2, count: -5))), "Unusable value" },
        { "badge tier at the int limit", Game(g => g["EventCompletionSavegame"]!["EventCompletion"] = Badges(id: 3, tier: int.MaxValue)), "Unusable value" },
        { "badge tier past gold", Game(g => g["EventCompletionSavegame"]!["EventCompletion"] = Badges(id: 3, tier: 3)), "Unusable value" },
        { "badge tier below none", Game(g => g["EventCompletionSavegame"]!["EventCompletion"] = Badges(id: 3, tier: int.MinValue)), "Unusable value" },
        { "badge event id at the int limit", Game(g => g["EventCompletionSavegame"]!["EventCompletion"] = Badges(id: int.MaxValue, tier: 0)), "Unusable value" },
        { "negative badge event id", Game(g => g["EventCompletionSavegame"]!["EventCompletion"] = Badges(id: int.MinValue, tier: 0)), "Unusable value" },
        { "daily level at the int limit", Game(g => g["DailyLevelSavegame"]!["LastCompletedLevel"] = int.MaxValue), "Unusable value" },
        { "daily level below none", Game(g => g["DailyLevelSavegame"]!["LastCompletedLevel"] = int.MinValue), "Unusable value" },
        { "first open at the end of time", Game(g => g["SessionSavegame"]!["FirstOpenUtc"] = EndOfTime), "Unusable value" },
        { "last close at the end of time", Game(g => g["SessionSavegame"]!["LastSessionCloseUtc"] = EndOfTime), "Unusable value" },
        { "daily reward at the end of time", Game(g => g["DailyRewardSavegame"]!["LastCollectedDateUtc"] = EndOfTime), "Unusable value" },
        { "daily completion at the end of time", Game(g => g["DailyLevelSavegame"]!["LastCompleteDate"] = EndOfTime), "Unusable value" },
        { "daily open in year 9999", Game(g => g["DailyLevelSavegame"]!["LastOpenDate"] = "9999-01-01T00:00:00Z"), "Unusable value" },
        { "coins named twice", text => text.Replace("\"Coins\":111", "\"Coins\":4242,\"Coins\":111", StringComparison.Ordinal), "Couldn't create a JsonObject of jsonstring" },
        { "section named twice", text => text.Replace("\"RateUsSavegame\":{\"HasRated\":false}", "\"RateUsSavegame\":{\"HasRated\":true},\"RateUsSavegame\":{\"HasRated\":false}", StringComparison.Ordinal), "Couldn't create a JsonObject of jsonstring" },
    };

    /// <summary>Every range's ends are values the game writes, and load.</summary>
    public static TheoryData<string, Func<string, string>> EdgeValues => new()
    {
        { "no event level yet", Game(g => g["EventSavegame"] = EventRecord(highest: -1)) },
        { "the first event the calendar runs", Game(g => g["EventSavegame"] = EventRecord(id: SavegameRanges.MinEventId)) },
        { "an event before the first one", Game(g => g["EventCompletionSavegame"]!["EventCompletion"] = Badges(id: -5, tier: 1)) },
        { "the last event the calendar announces", Game(g => g["EventSavegame"] = EventRecord(id: SavegameRanges.MaxEventId, highest: LevelSavegameMax)) },
        { "every hint of the longest level", Game(g => g["PuzzleSavegame"]!["HintSavegame"]!["ActiveHints"] = Hints(level: 0, count: SavegameRanges.MaxHintLevel)) },
        { "below bronze and gold", Game(g => g["EventCompletionSavegame"]!["EventCompletion"] = Badges(id: 0, tier: -1, secondTier: 2)) },
        { "no daily level yet", Game(g => g["DailyLevelSavegame"]!["LastCompletedLevel"] = -1) },
        { "the calendar's last instant", Game(g => g["SessionSavegame"]!["FirstOpenUtc"] = "9998-12-31T23:59:59.9999999Z") },
        { "the first date there is", Game(g => g["DailyLevelSavegame"]!["LastOpenDate"] = "0001-01-01T00:00:00Z") },
    };

    /// <summary>
    /// These rows are the accepted neighbours of the "Unusable value" rows: badge tiers -1 and 2
    /// load where 3 is refused, and the last instant of year 9998 loads where the first of 9999 is
    /// refused. No backup is written, so a refused value can't pass unnoticed as a successful load
    /// from elsewhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgeValues))]
    public void Values_at_the_ends_of_their_ranges_load_from_the_main_file(string name, Func<string, string> edit)
    {
        File.WriteAllText(_folder.MainFile, edit(SavedText(SavedWithCoins(111))));

        var loaded = _folder.Load();

        // The reports go into the failure message, so a failing row shows why the file was
        // refused.
        Assert.True(loaded.Origin == SavegameOrigin.MainFile, $"{name}: {string.Join(" | ", _log.Reports)}");
        Assert.Empty(_folder.AsideFiles());
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_main_file_falls_back_to_the_backup_and_is_kept_aside(string name, Func<string, string> spoil, string message)
    {
        // The backup holds 555 coins and the spoiled main file started from 111, so the coin count
        // tells which of the two was loaded.
        var backup = SavedWithCoins(555);
        _folder.WriteBackup(backup);
        var bad = spoil(SavedText(SavedWithCoins(111)));
        File.WriteAllText(_folder.MainFile, bad);

        var loaded = _folder.Load();

        Assert.Equal(SavegameOrigin.BackupFile, loaded.Origin);
        Assert.Equal(555, Coins(loaded.Savegame));
        var report = Assert.Single(_log.Reports);
        // Only the start is compared, because an exception part follows the message and its text
        // differs from row to row.
        Assert.StartsWith("[SAVEGAME ERROR]" + Environment.NewLine + message, report);
        Assert.Contains("Backup loaded successfully", _log.Lines(GameLogLevel.Debug));
        var aside = Assert.Single(_folder.AsideFiles());
        Assert.Equal(bad, File.ReadAllText(aside));

        // Saving again puts a good file at the main path. The aside copy must keep the bad text
        // through that, and a later load must still give 555 coins.
        Assert.True(_folder.Write(loaded.Savegame).Success, name);
        Assert.Equal(bad, File.ReadAllText(aside));
        Assert.Equal(555, Coins(_folder.Load().Savegame));
    }

    /// <summary>
    /// The first text fails to parse. The second is well-formed JSON but has version 12, one above
    /// the current 11, so it is refused for its version. Both files get the same text, which leaves
    /// nothing to fall back to.
    /// </summary>
    [Theory]
    [InlineData("not JSON at all")]
    [InlineData("""{"Id":"0f8fad5b-d9cb-469f-a165-70867728950e","Version":12,"Data":{}}""")]
    public void When_both_files_are_bad_a_new_game_starts_and_both_are_kept(string bad)
    {
        File.WriteAllText(_folder.MainFile, bad);
        File.WriteAllText(_folder.BackupFile, bad);

        var loaded = _folder.Load();
        // Writing both files after the load shows that the bad texts survive elsewhere once their
        // old paths are used again.
        _folder.Write(loaded.Savegame);
        _folder.WriteBackup(loaded.Savegame);

        Assert.Equal(SavegameOrigin.New, loaded.Origin);
        Assert.Contains("---NEW SAVEGAME CREATION---", _log.Lines(GameLogLevel.Debug));
        // Assert.Collection also fixes the order: the main file is tried and reported before the
        // backup.
        Assert.Collection(
            _log.Reports,
            report => Assert.StartsWith("[SAVEGAME ERROR]", report),
            report => Assert.StartsWith("[SAVEGAMEBACKUP ERROR]", report));
        var aside = _folder.AsideFiles();
        Assert.Equal(2, aside.Count);
        Assert.All(aside, file => Assert.Equal(bad, File.ReadAllText(file)));
        // The aside name starts with the backup's own file name, which tells its copy from the
        // main file's even though both hold the same text.
        Assert.Contains(aside, file => Path.GetFileName(file).StartsWith("backup_savegame.unusable-2026", StringComparison.Ordinal));
    }

    /// <summary>
    /// No exception is behind a version failure, so the report ends right after the exception
    /// heading. The whole text is compared here, unlike the prefix checks above, so a changed line
    /// break also fails.
    /// </summary>
    [Fact]
    public void A_version_failure_logs_its_message_with_an_empty_exception_part()
    {
        // Root returns an edit function, which is applied at once to the text of a valid savegame.
        File.WriteAllText(_folder.MainFile, Root(r => r["Version"] = 0)(SavedText(SavedWithCoins(1))));

        _folder.Load();

        var newLine = Environment.NewLine;
        Assert.Equal(
            $"[SAVEGAME ERROR]{newLine}Version below or equal 0 - not allowed{newLine}{newLine}----EXCEPTION----{newLine}",
            Assert.Single(_log.Reports));
    }

    [Fact]
    public void An_unreadable_main_file_is_logged_and_kept_aside()
    {
        // This test needs a file system that can fail, so it builds its own folder and leaves the
        // shared field unused.
        var fileSystem = new FaultyFileSystem();
        using var folder = new SavegameFolder(fileSystem);
        folder.Write(folder.NewSavegame());
        // The fault is switched on after the write and only for the main path. The file itself is
        // therefore valid, and what gets reported is the failed read. No backup exists, so the
        // result is a new game.
        fileSystem.FailRead = path => path == folder.MainFile;

        var loaded = folder.Load();

        Assert.Equal(SavegameOrigin.New, loaded.Origin);
        Assert.StartsWith("[SAVEGAME ERROR]" + Environment.NewLine + "Savegame Read doesn't work", Assert.Single(_log.Reports));
        Assert.Single(folder.AsideFiles());
        // The file is moved, not copied: nothing may remain at the main path.
        Assert.False(File.Exists(folder.MainFile));
    }

    /// <summary>
    /// Two bad files are set aside one right after the other. If both got the same name, one text
    /// would be lost or the second move would fail, and the list would not hold both.
    /// </summary>
    [Fact]
    public void Files_kept_aside_in_the_same_second_get_distinct_names()
    {
        File.WriteAllText(_folder.MainFile, "first");
        _folder.Load();
        File.WriteAllText(_folder.MainFile, "second");
        _folder.Load();

        // Sorting the texts keeps the check independent of the order in which the folder lists its
        // files.
        Assert.Equal(["first", "second"], _folder.AsideFiles().Select(File.ReadAllText).Order());
    }

    /// <summary>
    /// Builds the savegame in memory only; the caller decides whether it goes to the main file, the
    /// backup or through an edit first. The cast is needed because the data section exposes its
    /// game part under a more general type.
    /// </summary>
    private Savegame SavedWithCoins(int coins)
    {
        var savegame = _folder.NewSavegame();
        ((OstrivelSavegame)savegame.Data.GameSavegame).CoinSavegame.Coins = coins;
        return savegame;
    }

    /// <summary>
    /// Uses the folder's own serializer, so a row edits text in the form the game writes.
    /// </summary>
    private string SavedText(Savegame savegame) => _folder.Services.Serializer.Serialize(savegame).Data;

    private static int Coins(Savegame savegame) => ((OstrivelSavegame)savegame.Data.GameSavegame).CoinSavegame.Coins;

    /// <summary>
    /// Returns a function instead of a text because the static rows are built before any savegame
    /// exists. The action changes the parsed tree in place and the tree is written out again: with
    /// r["Version"] = 12, the text's "Version":11 becomes "Version":12.
    /// </summary>
    private static Func<string, string> Root(Action<JsonNode> spoil) => text =>
    {
        var root = JsonNode.Parse(text)!;
        spoil(root);
        return root.ToJsonString();
    };

    /// <summary>
    /// Narrows the edit to the game section under Data. The action gets that node itself, so it can
    /// change or remove members inside it, while replacing the whole section takes Root.
    /// </summary>
    private static Func<string, string> Game(Action<JsonNode> spoil) => Root(root => spoil(root["Data"]!["GameSavegame"]!));

    /// <summary>
    /// This is the largest instant a DateTime can hold, so adding any time to it would overflow.
    /// </summary>
    private const string EndOfTime = "9999-12-31T23:59:59.9999999Z";

    /// <summary>
    /// Taken from the game's constant, so the edge row follows when the highest level index
    /// changes.
    /// </summary>
    private const int LevelSavegameMax = Ostrivel.Game.Level.LevelSavegame.MaxLevelIndex;

    /// <summary>
    /// The defaults lie within their ranges, so a row that passes one argument spoils only that
    /// value: EventRecord(highest: -2) keeps event 5 and no hints. It builds new nodes per call
    /// because a JsonNode can have only one parent.
    /// </summary>
    private static JsonNode EventRecord(int id = 5, int highest = 3, JsonArray? hints = null) => new System.Text.Json.Nodes.JsonObject
    {
        ["EventID"] = id,
        ["HighestCompletedLevel"] = highest,
        ["HintSavegame"] = new System.Text.Json.Nodes.JsonObject { ["ActiveHints"] = hints ?? [] },
        ["CollectedReward"] = false,
    };

    /// <summary>
    /// Builds a list with a single hint entry. Hints(level: 4, count: 19) has a usable level, so
    /// only the count can be the reason for refusal.
    /// </summary>
    private static JsonArray Hints(int level, int count) =>
        [new System.Text.Json.Nodes.JsonObject { ["Level"] = level, ["HintCount"] = count }];

    /// <summary>
    /// A second tier adds a badge for the following event. Badges(id: 0, tier: -1, secondTier: 2)
    /// gives event 0 tier -1 and event 1 tier 2, which tests both ends of the tier range in one
    /// file.
    /// </summary>
    private static JsonArray Badges(int id, int tier, int? secondTier = null)
    {
        var badges = new JsonArray(new System.Text.Json.Nodes.JsonObject { ["EventId"] = id, ["BadgeTier"] = tier });
        if (secondTier is { } second)
        {
            badges.Add(new System.Text.Json.Nodes.JsonObject { ["EventId"] = id + 1, ["BadgeTier"] = second });
        }

        return badges;
    }

    /// <summary>
    /// Makes a version 4 document without the level section. The migrations before 9 get by without
    /// it, so the failure is reported for step 9 and not for the first step that runs.
    /// </summary>
    private static string BrokenVersion4()
    {
        var root = JsonNode.Parse(new OldSavegameDocument(4).ToJson())!;
        root["Data"]!["GameSavegame"]!.AsObject().Remove("LevelSavegame");
        return root.ToJsonString();
    }
}
