/*
 * Checks the savegame services against real files: first launch, restart, file format, fallback to
 * the backup, and failed writes. Each test has its own temporary SavegameFolder, writes and loads
 * through it, and then looks at the files and at the lines gathered in CapturedLog. That log is
 * shared by the collection, so the constructor empties it before each test. The test of failed
 * writes builds a second folder on a FaultyFileSystem, because the file system is chosen when the
 * folder is constructed.
 */
using System.Text.Json.Nodes;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Level;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames;

[Collection(SavegameLogCollection.Name)]
public sealed class SavegameLifecycleTests : IDisposable
{
    private readonly SavegameFolder _folder = new();
    private readonly CapturedLog _log;

    public SavegameLifecycleTests(LogCaptureFixture logs)
    {
        _log = logs.Log;
        _log.Clear();
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void First_launch_creates_a_new_game_and_its_folder()
    {
        // SavegameFolder has already created the directory, so it is removed to stand for a first
        // launch; the write below must create it again.
        Directory.Delete(_folder.Path);

        var loaded = _folder.Load();
        var written = _folder.Write(loaded.Savegame);

        Assert.Equal(SavegameOrigin.New, loaded.Origin);
        Assert.True(written.Success);
        Assert.True(File.Exists(_folder.MainFile));
        Assert.False(File.Exists(_folder.BackupFile));
        Assert.Empty(_log.Reports);
        // The whole list is compared, so an extra debug line, a second write or another order
        // fails the test.
        Assert.Equal(["---NEW SAVEGAME CREATION---", "Writing Savegame"], _log.Lines(GameLogLevel.Debug));

        // The clock stands still, so the time read here equals the one the new savegame was
        // created with.
        var now = _folder.Clock.UtcNow;
        var game = Assert.IsType<OstrivelSavegame>(loaded.Savegame.Data.GameSavegame);
        Assert.Equal(11, loaded.Savegame.Version);
        Assert.NotEqual(Guid.Empty, loaded.Savegame.Id);
        Assert.False(loaded.Savegame.Data.AdsSavegame.NoAds);
        Assert.Equal(300, game.CoinSavegame.Coins);
        Assert.Equal(0, game.PuzzleSavegame.LevelSavegame.CurrentLevel);
        Assert.Empty(game.PuzzleSavegame.LevelSavegame.CompletedLevels);
        // The daily dates start exactly one day back: with the clock at 09:26:53 on 14 March they
        // are 09:26:53 on 13 March.
        Assert.Equal(now.AddDays(-1), game.DailyLevelSavegame.LastOpenDate);
        Assert.Equal(now.AddDays(-1), game.DailyLevelSavegame.LastCompleteDate);
        Assert.Equal(-1, game.DailyLevelSavegame.LastCompletedLevel);
        Assert.Equal(now, game.DailyRewardSavegame.LastCollectedDateUtc);
        Assert.Equal(game.SessionSavegame.FirstOpenUtc, game.SessionSavegame.LastSessionCloseUtc);
        Assert.Null(game.EventSavegame);
    }

    [Fact]
    public void Progress_survives_quit_and_restart_to_the_tick()
    {
        var first = _folder.Load().Savegame;
        var game = (OstrivelSavegame)first.Data.GameSavegame;
        game.PuzzleSavegame.LevelSavegame.CompletedLevels.AddRange([0, 1, 2]);
        game.PuzzleSavegame.LevelSavegame.CurrentLevel = 3;
        game.PuzzleSavegame.HintSavegame.ActiveHints.Add(new HintStatus(3, 2));
        game.CoinSavegame.Coins = 275;
        // 1,234,567 ticks are 0.1234567 s, so a format that kept only milliseconds would return
        // .123 and fail the tick comparison below.
        game.DailyLevelSavegame.LastOpenDate = new DateTime(2026, 12, 27, 15, 46, 37, DateTimeKind.Utc).AddTicks(1234567);
        game.EventSavegame = GameSavegameFactory.CreateEventSavegame(42);
        game.EventSavegame.HighestCompletedLevel = 5;
        first.Data.AdsSavegame.NoAds = true;
        _folder.Write(first);

        var again = _folder.Load();

        Assert.Equal(SavegameOrigin.MainFile, again.Origin);
        // Comparing the serialized text covers every member that is written, not just those set
        // above.
        Assert.Equal(Text(first), Text(again.Savegame));
        var date = ((OstrivelSavegame)again.Savegame.Data.GameSavegame).DailyLevelSavegame.LastOpenDate;
        Assert.Equal(game.DailyLevelSavegame.LastOpenDate.Ticks, date.Ticks);
        // DateTime equality ignores Kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.IsType<EventSavegame>(((OstrivelSavegame)again.Savegame.Data.GameSavegame).EventSavegame);
    }

    [Fact]
    public void The_file_is_compact_utf8_with_the_type_tag_first_in_the_game_section_only()
    {
        _folder.Write(_folder.NewSavegame());

        var bytes = File.ReadAllBytes(_folder.MainFile);
        var root = JsonNode.Parse(bytes)!.AsObject();

        // 0xEF is the first byte of a UTF-8 byte order mark, which the file must not have.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.DoesNotContain((byte)'\n', bytes);
        // The sequence is compared, so the order of the members matters as well as their names.
        Assert.Equal(["Id", "Version", "Data"], root.Select(member => member.Key));
        var gameSection = root["Data"]!["GameSavegame"]!.AsObject();
        Assert.Equal("$type", gameSection.First().Key);
        Assert.Equal("OstrivelSavegame, Ostrivel", (string?)gameSection["$type"]);
        Assert.False(root["Data"]!["AdsSavegame"]!.AsObject().ContainsKey("$type"));
        // The indexer returns null both for a missing key and for a JSON null, so the key's
        // presence is checked first.
        Assert.True(gameSection.ContainsKey("EventSavegame"));
        Assert.Null(gameSection["EventSavegame"]);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_missing_main_file_loads_the_backup()
    {
        var savegame = _folder.NewSavegame();
        // Only the backup is written; the matching Id below shows that this savegame was loaded
        // and not a new one.
        _folder.WriteBackup(savegame);

        var loaded = _folder.Load();

        Assert.Equal(SavegameOrigin.BackupFile, loaded.Origin);
        Assert.Equal(savegame.Id, loaded.Savegame.Id);
        Assert.Contains("Backup loaded successfully", _log.Lines(GameLogLevel.Debug));
        // Falling back from a missing main file is not an error, so nothing is reported and no
        // file is moved aside.
        Assert.Empty(_log.Reports);
        Assert.Empty(_folder.AsideFiles());
    }

    /// <summary>
    /// The first row breaks off in the middle of writing the text; the second writes it all but
    /// fails when the file is to be replaced.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_write_keeps_the_old_file_and_reports_the_path(bool failHalfway, bool failRename)
    {
        var fileSystem = new FaultyFileSystem();
        using var folder = new SavegameFolder(fileSystem);
        var savegame = folder.NewSavegame();
        folder.Write(savegame);
        var before = File.ReadAllText(folder.MainFile);
        // The faults are armed only after a first write has succeeded, so there is an old file to
        // keep.
        fileSystem.FailWriteHalfway = _ => failHalfway;
        fileSystem.FailReplace = _ => failRename;
        ((OstrivelSavegame)savegame.Data.GameSavegame).CoinSavegame.Coins = 1;
        // Drops the lines of the successful write, so the checks below see those of the failed one
        // alone.
        _log.Clear();

        var result = folder.Write(savegame);

        // The message is compared exactly, with the path joined directly to the last word.
        var message = "Savegame file writing failed to path" + folder.MainFile;
        Assert.False(result.Success);
        Assert.Equal(message, result.ErrorMessage!.Message);
        Assert.Equal([message], _log.Lines(GameLogLevel.Error));
        // Assert.Single also fails when the same fault is reported twice.
        Assert.Contains(failHalfway ? "No space left on device" : "Cannot replace", Assert.Single(_log.Reports));
        Assert.Equal(before, File.ReadAllText(folder.MainFile));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        // The failure leaves the savegame in memory at 1 coin while the file keeps its 300, so the
        // change is still there for a later write.
        Assert.Equal(1, ((OstrivelSavegame)savegame.Data.GameSavegame).CoinSavegame.Coins);
    }

    private string Text(Savegame savegame) => _folder.Services.Serializer.Serialize(savegame).Data;
}
