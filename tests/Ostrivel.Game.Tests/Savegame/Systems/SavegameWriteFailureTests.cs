/*
 * Checks that a write failing on a full disk is reported once, leaves no main file behind and does
 * not stop the later scheduled writes. The test puts a faulty file system under the savegame
 * services, builds a small feature tree around them and steps it with a local frame loop. The
 * fault is switched off between two stretches of frames.
 */
using Ostrivel.Game.Framework.Barriers;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Framework.Timer;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames.Systems;

[Collection(SavegameLogCollection.Name)]
public sealed class SavegameWriteFailureTests
{
    private readonly CapturedLog _log;

    public SavegameWriteFailureTests(LogCaptureFixture logs)
    {
        _log = logs.Log;
        _log.Clear();
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_next_scheduled_write_saves_the_latest_state()
    {
        var fileSystem = new FaultyFileSystem { FailWriteHalfway = _ => true };
        using var folder = new SavegameFolder(fileSystem);
        var contexts = new Contexts();
        contexts.app.SetFinalBarrier(new Barrier());
        // The savegame's place, the timers and the cleanup before the final barrier, as in the application tree.
        var tree = new Feature();
        tree.Add(new SavegameFeature(contexts, folder.Services, new OstrivelGameSection()));
        tree.Add(new TimerFeature(contexts, GameServices.ForTests(null, new FakeShellPlatform { DeltaTime = 0.5f })));
        tree.Add(new AppCleanupSystems(contexts));
        tree.Add(contexts.app.finalBarrier.Value);
        tree.Initialize();
        void RunFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                tree.Execute();
                tree.Cleanup();
            }
        }

        RunFrames(1);

        Assert.Contains("No space left on device", Assert.Single(_log.Reports));
        Assert.False(File.Exists(folder.MainFile));

        fileSystem.FailWriteHalfway = _ => false;
        contexts.game.gameSavegame.Value.CoinSavegame.Coins = 77;
        // At 0.5 s a frame the 10-second timer is seen 20 frames after the write of frame 1, so
        // this stretch ends exactly on frame 21, where the next write falls due; one frame fewer
        // would leave no file to load.
        RunFrames(20);

        Assert.Single(_log.Reports);
        Assert.Equal(77, ((OstrivelSavegame)folder.Load().Savegame.Data.GameSavegame).CoinSavegame.Coins);
    }
}
