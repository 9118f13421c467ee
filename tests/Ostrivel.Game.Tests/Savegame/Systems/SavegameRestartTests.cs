using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames.Systems;

/// <summary>The whole program on the headless host: progress across a restart on one data folder, and the milestones written at once.</summary>
[Collection(SavegameLogCollection.Name)]
public sealed class SavegameRestartTests(LogCaptureFixture logs) : IDisposable
{
    private readonly SavegameFolder _folder = new();

    public void Dispose()
    {
        // The program installs its own log sink and logger; the other tests of the collection read the capture.
        GameLog.Sink = logs.Log;
        Logger.Install(logs.Log);
        _folder.Dispose();
    }

    private (HeadlessHost Host, GameEntry Entry) Start()
    {
        var entry = new GameEntry(new GameEntryOptions { Consent = _ => new SettledConsent(), Contexts = new Contexts() });
        var host = new HeadlessHost(entry, new HeadlessOptions { DataDirectory = _folder.Path, FrameSeconds = 0.5 });
        host.RunFrames(3);
        Assert.Equal(ShellState.Running, entry.Root!.State);
        return (host, entry);
    }

    private OstrivelSavegame OnDisk() => (OstrivelSavegame)_folder.Load().Savegame.Data.GameSavegame;

    [Fact]
    public void Progress_made_in_one_run_is_there_in_the_next()
    {
        var (host, entry) = Start();
        var game = entry.Root!.Contexts!.game.gameSavegame.Value;
        game.PuzzleSavegame.LevelSavegame.CompletedLevels.AddRange([0, 1]);
        game.PuzzleSavegame.LevelSavegame.CurrentLevel = 2;

        host.Pause();
        Assert.Equal(2, OnDisk().PuzzleSavegame.LevelSavegame.CurrentLevel);

        host.Resume();
        host.RunFrames(2);
        game.CoinSavegame.Coins = 310;
        host.Quit();
        host.Dispose();
        Assert.Equal(310, OnDisk().CoinSavegame.Coins);

        var (again, againEntry) = Start();
        using (again)
        {
            var restored = againEntry.Root!.Contexts!.game.gameSavegame.Value;
            Assert.Equal([0, 1], restored.PuzzleSavegame.LevelSavegame.CompletedLevels);
            Assert.Equal(2, restored.PuzzleSavegame.LevelSavegame.CurrentLevel);
            Assert.Equal(310, restored.CoinSavegame.Coins);
        }
    }

    public static TheoryData<string, Action<GameContext>, Func<OstrivelSavegame, bool>> Milestones => new()
    {
        { "a won puzzle level", game => game.isLevelComplete = true, saved => saved.PuzzleSavegame.LevelSavegame.CompletedLevels.Contains(0) },
        { "collected coins", Collect(40), saved => saved.CoinSavegame.Coins == GameSavegameFactory.StartingCoins + 40 },
        { "a bought hint", game => game.ReplaceHintLevel(1), saved => saved.PuzzleSavegame.HintSavegame.ActiveHints.Any(h => h is { Level: 0, HintCount: 1 }) },
        { "spent coins", game => game.ReplaceCoins(GameSavegameFactory.StartingCoins - 30), saved => saved.CoinSavegame.Coins == GameSavegameFactory.StartingCoins - 30 },
    };

    /// <summary>
    /// A win, a collect, a bought hint and a paid reward reach the disk in the frame they happen, long
    /// before the 10-second write: a crash right after must not take them back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Milestones))]
    public void A_milestone_is_on_disk_within_two_frames(string name, Action<GameContext> act, Func<OstrivelSavegame, bool> written)
    {
        var (host, entry) = Start();
        using (host)
        {
            Assert.False(written(OnDisk()), name);

            act(entry.Root!.Contexts!.game);
            host.RunFrames(2);

            // 2.5 s of game time in all: only the immediate write can have put it there.
            Assert.True(written(OnDisk()), name);
        }
    }

    private static Action<GameContext> Collect(int coins) => game =>
    {
        var reward = game.CreateEntity();
        reward.AddCoinReward(coins);
        reward.isReward = true;
        reward.isCollect = true;
    };
}
