using ChessEngine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Level;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Play;

[Collection(PlayCollection.Name)]
public sealed class LevelFlowTests
{
    [Fact]
    public void Mating_on_the_last_move_wins_rewards_once_and_records_the_level()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        // The win panel's reward view holds the reward.
        var reward = play.Game.levelCompleteRewardEntity!;
        Assert.Equal(0, play.Game.currentLevel.Value);
        Assert.Equal((1, 1), (play.Game.moveCount.Current, play.Game.moveCount.Max));

        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(0, 3));
        play.RunUntil(() => play.Game.isLevelComplete);

        Assert.Equal(LoseCondition.CheckMate, play.Enemy.lost.Value);
        Assert.False(play.Player.isShouldMove);
        Assert.True(play.Game.isLevelComplete);
        Assert.True(play.PieceAt(0, 0)!.isDefeat);
        Assert.Equal(play.Game.coinConfig.Value.PuzzleNormalCoinReward, reward.coinReward.Value);
        Assert.Equal([0], play.Savegame.PuzzleSavegame.LevelSavegame.CompletedLevels);
        Assert.Contains("Enemy Lost: CheckMate", play.Log.Texts);
        Assert.Contains("Level 1 Completed!", play.Log.Texts);
        Assert.Equal(0, ((ScriptedWork)play.Work).Started);

        // The same level won again offers nothing.
        play.Game.ReplaceStartLevel(0, GameMode.Puzzle);
        play.RunFrame();
        Assert.False(play.Game.isLevelComplete);
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(0, 3));
        play.RunUntil(() => play.Game.isLevelComplete);
        Assert.False(reward.hasCoinReward);
        Assert.Equal([0], play.Savegame.PuzzleSavegame.LevelSavegame.CompletedLevels);
    }

    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 0, 1, 2 }, 0, 3)]
    [InlineData(new[] { 2, 0, 1 }, 1, 2 + 1)]
    [InlineData(new[] { 0, 1, 2, 3 }, 2, 2)]
    public void Start_up_picks_the_level_after_the_highest_completed_or_the_saved_one(int[] completed, int saved, int expected)
    {
        var levels = new TestLevels(Enumerable.Range(0, 4).Select(_ => OneMoveLevel()).ToArray());
        var savegame = new OstrivelSavegame();
        savegame.PuzzleSavegame.LevelSavegame.CompletedLevels.AddRange(completed);
        savegame.PuzzleSavegame.LevelSavegame.CurrentLevel = saved;
        using var play = new PlayFrames(savegame, levels.Store);
        play.RunFrame();

        Assert.Equal(expected, play.Game.currentLevel.Value);
        Assert.Equal(expected, savegame.PuzzleSavegame.LevelSavegame.CurrentLevel);
        Assert.Equal(4, play.Game.levelCount.Value);
    }

    [Fact]
    public void A_request_past_the_last_level_wraps_to_the_first_and_clears_the_old_board()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        var oldPlayer = play.Player;
        var tiles = play.Game.GetGroup(GameMatcher.TilePosition).Count;

        var shipped = new LevelStore(ContentFolder.NextToBinaries(), new RecordingLog()).GetLevelCount(GameMode.Puzzle);
        play.Game.ReplaceStartLevel(shipped, GameMode.Puzzle);
        play.RunFrame();

        Assert.Equal(0, play.Game.currentLevel.Value);
        Assert.NotSame(oldPlayer, play.Player);
        Assert.Equal(tiles, play.Game.GetGroup(GameMatcher.TilePosition).Count);
        Assert.Equal(2, play.Game.GetGroup(GameMatcher.BoardPosition).Count);
        Assert.True(play.Player.isShouldMove);
        Assert.Equal(ChessSolverConfig.Puzzle with { Depth = 2 }, play.Game.engineConfig.Value);
    }

    [Fact]
    public void A_level_that_fails_to_load_is_logged_and_the_next_valid_one_starts()
    {
        var levels = new TestLevels(OneMoveLevel(), null, OneMoveLevel());
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();

        play.Game.ReplaceStartLevel(1, GameMode.Puzzle);
        play.RunFrame();

        Assert.Equal(2, play.Game.currentLevel.Value);
        Assert.NotNull(play.Game.playerEntity);
        Assert.Contains(play.Log.Errors, e => e.Contains("Puzzle level 1") && e.Contains("Puzzle/Puzzle_1") && e.Contains("not valid JSON"));
    }

    [Fact]
    public void When_no_level_loads_it_gives_up_after_one_round()
    {
        var levels = new TestLevels(null, null);
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();
        play.RunFrame();

        Assert.Null(play.Game.playerEntity);
        Assert.Equal(2, play.Log.Errors.Count(e => e.Contains("could not be started")));
        Assert.Single(play.Log.Errors, e => e.Contains("No Puzzle level could be started"));
    }

    /// <summary>A rook mates a cornered king in one: R(2,3) to (0,3).</summary>
    internal static LevelData OneMoveLevel() => TestLevels.Draw(1,
        "..R",
        ". .",
        ". .",
        "k .");
}
