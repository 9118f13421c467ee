using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Savegames.Support;

namespace Ostrivel.Game.Tests.Savegames.Systems;

/// <summary>
/// A win, a collect, a bought hint and a paid reward reach the disk in the frame they happen, long
/// before the 10-second write: a crash right after must not take them back.
/// </summary>
[Collection(SavegameLogCollection.Name)]
public sealed class ImmediateWriteTests(LogCaptureFixture logs) : IDisposable
{
    private readonly SavegameFolder _folder = new();

    public void Dispose()
    {
        GameLog.Sink = logs.Log;
        Logger.Install(logs.Log);
        _folder.Dispose();
    }

    public static TheoryData<string, Action<GameContext>, Func<OstrivelSavegame, bool>> Milestones => new()
    {
        { "a won puzzle level", game => game.isLevelComplete = true, saved => saved.PuzzleSavegame.LevelSavegame.CompletedLevels.Contains(0) },
        { "collected coins", Collect(40), saved => saved.CoinSavegame.Coins == GameSavegameFactory.StartingCoins + 40 },
        { "a bought hint", game => game.ReplaceHintLevel(1), saved => saved.PuzzleSavegame.HintSavegame.ActiveHints.Any(h => h is { Level: 0, HintCount: 1 }) },
        { "spent coins", game => game.ReplaceCoins(GameSavegameFactory.StartingCoins - 30), saved => saved.CoinSavegame.Coins == GameSavegameFactory.StartingCoins - 30 },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void The_change_is_on_disk_within_two_frames(string name, Action<GameContext> act, Func<OstrivelSavegame, bool> written)
    {
        var entry = new GameEntry(new GameEntryOptions { Consent = _ => new SettledConsent(), Contexts = new Contexts() });
        using var host = new HeadlessHost(entry, new HeadlessOptions { DataDirectory = _folder.Path, FrameSeconds = 0.25 });
        host.RunFrames(4);
        Assert.Equal(ShellState.Running, entry.Root!.State);
        Assert.False(written(OnDisk()), name);

        act(entry.Root.Contexts!.game);
        host.RunFrames(2);

        // 1.5 s of game time in all: only the immediate write can have put it there.
        Assert.True(written(OnDisk()), name);
    }

    private OstrivelSavegame OnDisk() => (OstrivelSavegame)_folder.Load().Savegame.Data.GameSavegame;

    private static Action<GameContext> Collect(int coins) => game =>
    {
        var reward = game.CreateEntity();
        reward.AddCoinReward(coins);
        reward.isReward = true;
        reward.isCollect = true;
    };
}
