/*
 * Checks in which frames the main and backup savegame files are written and what a later run loads
 * from them, on a real data folder. Each test builds an AppRun, which loads the savegame as it is
 * constructed, then drives it by frames, pause or quit and compares the recorded write frames with
 * exact numbers. The folder outlives the runs of a test, so a second AppRun on the same path
 * stands for the restarted program.
 */
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames.Systems;

[Collection(SavegameLogCollection.Name)]
public sealed class SavegameScheduleTests : IDisposable
{
    private readonly SavegameFolder _folder = new();
    private readonly CapturedLog _log;

    public SavegameScheduleTests(LogCaptureFixture logs)
    {
        _log = logs.Log;
        // The log belongs to the collection's fixture and is shared with other tests, so their
        // lines must go before an empty report list can mean anything.
        _log.Clear();
    }

    public void Dispose() => _folder.Dispose();

    private OstrivelSavegame OnDisk() => (OstrivelSavegame)_folder.Load().Savegame.Data.GameSavegame;

    [Fact]
    public void The_main_file_is_written_after_load_and_every_10_seconds_the_backup_every_35()
    {
        var run = new AppRun(_folder.Path, _log);
        // Loading creates the new savegame in memory only; the file first appears with the write
        // in frame 1.
        Assert.Empty(run.MainWrites);
        Assert.False(File.Exists(_folder.MainFile));
        Assert.Contains("---NEW SAVEGAME CREATION---", _log.Lines(GameLogLevel.Debug));
        run.RunFrames(1);
        Assert.True(File.Exists(_folder.MainFile));

        // Half a second a frame: the 10-second timer runs out every 20 frames and is seen one frame later
        // at the feature's place before the timers; the backup's timer is seen in the frame it runs out.
        run.RunFrames(149);

        // At 0.5 s a frame, 10 s are 20 frames and 35 s are 70. The run stops at frame 150, before
        // the next main write at 161 and the next backup at 210.
        Assert.Equal([1, 21, 41, 61, 81, 101, 121, 141], run.MainWrites);
        Assert.Equal([70, 140], run.BackupWrites);
        Assert.True(File.Exists(_folder.BackupFile));
        Assert.Empty(_log.Reports);
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 1, false)]
    [InlineData(false, 3, false)]
    [InlineData(false, 2, true)]
    public void A_pass_with_any_number_of_requests_writes_the_live_savegame_once(bool pause, int requesters, bool requestBetweenFrames)
    {
        var run = new AppRun(_folder.Path, _log);
        var systems = Enumerable.Range(0, requesters).Select(_ => new RequestWriteSystem(run.Contexts)).ToList();
        systems.ForEach(run.AddBeforeGame);
        // Five frames get past the write of frame 1, which is then dropped from the list, and stay
        // well short of the timed one in frame 21, so a write seen below comes from the request or
        // the pause.
        run.RunFrames(5);
        run.MainWrites.Clear();

        run.Game.CoinSavegame.Coins = 1234;
        systems.ForEach(system => system.Armed = true);
        run.Contexts.app.isSavegameWrite = requestBetweenFrames;
        if (pause)
        {
            run.Pause();
        }
        else
        {
            run.RunFrames(1);
        }

        Assert.Equal([run.Frame], run.MainWrites);
        Assert.Equal(1234, OnDisk().CoinSavegame.Coins);

        // The request is gone with the frame: a pass without one writes nothing.
        systems.ForEach(system => system.Armed = false);
        run.Resume();
        run.RunFrames(3);
        // Still the same single entry: without a pause it was made in frame 6, and 9 - 3 = 6.
        Assert.Equal([run.Frame - 3], run.MainWrites);
    }

    [Fact]
    public void Progress_survives_quit_and_restart()
    {
        var first = new AppRun(_folder.Path, _log);
        first.RunFrames(3);
        var id = first.Contexts.app.savegame.Savegame.Id;
        first.Game.PuzzleSavegame.LevelSavegame.CompletedLevels.AddRange([0, 1, 2]);
        first.Game.PuzzleSavegame.LevelSavegame.CurrentLevel = 3;
        first.Game.CoinSavegame.Coins = 275;
        first.Contexts.game.adsSavegame.Value.NoAds = true;

        first.Quit();

        Assert.Equal([1, AppRun.QuitFrame], first.MainWrites);
        var second = new AppRun(_folder.Path, _log);
        var savegame = second.Contexts.app.savegame.Savegame;
        Assert.Equal(id, savegame.Id);
        // The game must work on the very objects the savegame holds; changes made to a copy would
        // be missing from the next write.
        Assert.Same(savegame.Data.GameSavegame, second.Game);
        Assert.Same(savegame.Data.AdsSavegame, second.Contexts.game.adsSavegame.Value);
        Assert.Equal([0, 1, 2], second.Game.PuzzleSavegame.LevelSavegame.CompletedLevels);
        Assert.Equal(3, second.Game.PuzzleSavegame.LevelSavegame.CurrentLevel);
        Assert.Equal(275, second.Game.CoinSavegame.Coins);
        Assert.True(second.Contexts.game.adsSavegame.Value.NoAds);
        Assert.Empty(_log.Reports);
    }

    [Fact]
    public void A_run_that_starts_from_the_backup_replaces_the_broken_main_file_in_its_first_frame()
    {
        var first = new AppRun(_folder.Path, _log);
        first.Game.CoinSavegame.Coins = 42;
        // Frame 70 writes the backup with 42 coins. The 43 set afterwards reach only the main file
        // on quit, so reading 42 once that file is broken proves the backup was the source.
        first.RunFrames(70);
        first.Game.CoinSavegame.Coins = 43;
        first.Quit();
        File.WriteAllText(_folder.MainFile, "{\"Id\":");

        var second = new AppRun(_folder.Path, _log);
        Assert.Equal(42, second.Game.CoinSavegame.Coins);
        Assert.Contains("Backup loaded successfully", _log.Lines(GameLogLevel.Debug));
        second.RunFrames(1);

        Assert.Equal([1], second.MainWrites);
        var reloaded = _folder.Load();
        Assert.Equal(SavegameOrigin.MainFile, reloaded.Origin);
        Assert.Equal(42, ((OstrivelSavegame)reloaded.Savegame.Data.GameSavegame).CoinSavegame.Coins);
    }
}
