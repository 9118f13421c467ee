/*
 * Checks how a level starts, is won or lost, and gives way to another, by running the whole game
 * tree on a headless host. Each test builds a PlayFrames and runs one frame so that the level and
 * its board exist. It then plays taps, puts a lost component on a side or requests another level,
 * and runs further frames before reading entities, savegame and log. Tests that need a certain
 * position or number of levels pass in a TestLevels store, and the others run on the shipped
 * levels.
 */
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
        // The level is set up inside the first frame, so the reward entity, the players and the
        // pieces can be read only after it.
        play.RunFrame();
        // The win panel's reward view holds the reward.
        var reward = play.Game.levelCompleteRewardEntity!;
        Assert.Equal(0, play.Game.currentLevel.Value);
        Assert.Equal((1, 1), (play.Game.moveCount.Current, play.Game.moveCount.Max));

        // PlayerMoves only sends the two taps. The slide and the mate verdict take more frames,
        // which is why RunUntil follows.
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
        // The mate is found without a background search for the opponent's reply. The cast holds
        // because PlayFrames uses ScriptedWork when no work is passed in.
        Assert.Equal(0, ((ScriptedWork)play.Work).Started);

        // The same level won again offers nothing.
        play.Game.ReplaceStartLevel(0, GameMode.Puzzle);
        // The start request is handled in the next frame, which must run before the completion
        // flag is clear and the rook is back on (2,3).
        play.RunFrame();
        Assert.False(play.Game.isLevelComplete);
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(0, 3));
        play.RunUntil(() => play.Game.isLevelComplete);
        Assert.False(reward.hasCoinReward);
        Assert.Equal([0], play.Savegame.PuzzleSavegame.LevelSavegame.CompletedLevels);
    }

    [Theory]
    [InlineData(GameMode.Daily)]
    [InlineData(GameMode.Event)]
    public void A_daily_or_event_win_completes_the_level_but_is_neither_tracked_rewarded_nor_recorded(GameMode mode)
    {
        using var play = new PlayFrames();
        play.RunFrame();
        // ToList takes a copy. Holding the savegame's own list would compare it with itself and
        // pass even if the win had been recorded.
        var completed = play.Savegame.PuzzleSavegame.LevelSavegame.CompletedLevels.ToList();
        play.Game.ReplaceStartLevel(0, mode);
        play.RunFrame();
        // Counts the win sound through the audio group. The handler is attached after the level
        // has started and before the loss is added, so it sees just the clips that the win brings.
        var sounds = 0;
        play.Contexts.audio.GetGroup(AudioMatcher.AudioClip).OnEntityAdded += (_, e, _, _) => sounds += e.audioClip.Value == play.Game.pieceConfig.Value.LevelCompleteSfx ? 1 : 0;

        // The loss is put on the enemy directly, so one frame is enough and no mating move has to
        // be played.
        play.Enemy.AddLost(LoseCondition.CheckMate);
        play.RunFrame();

        Assert.True(play.Game.isLevelComplete);
        Assert.Equal(1, sounds);
        Assert.False(play.Game.levelCompleteRewardEntity!.hasCoinReward);
        Assert.Equal(completed, play.Savegame.PuzzleSavegame.LevelSavegame.CompletedLevels);
        Assert.Equal(0, play.Savegame.PuzzleSavegame.LevelSavegame.CurrentLevel);
        Assert.DoesNotContain(play.Log.Texts, t => t.Contains("Completed!", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, LoseCondition.CheckMate, false, true)]
    [InlineData(false, LoseCondition.CheckMate, true, false)]
    [InlineData(true, LoseCondition.StaleMate, false, false)]
    [InlineData(true, LoseCondition.OutOfMoves, false, false)]
    public void The_mated_sides_king_falls_and_no_king_falls_for_a_stalemate_or_a_spent_counter(bool playerLoses, LoseCondition how, bool enemyKingFalls, bool playerKingFalls)
    {
        // The drawing puts the white king on (0,3) and the black king on (0,0), because its last
        // row is y = 0. The player is White, so the flag at (0,3) belongs to the player's king.
        var levels = new TestLevels(TwoKingsLevel(1));
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();

        (playerLoses ? play.Player : play.Enemy).AddLost(how);
        play.RunFrame();

        Assert.Equal(enemyKingFalls, play.PieceAt(0, 0)!.isDefeat);
        Assert.Equal(playerKingFalls, play.PieceAt(0, 3)!.isDefeat);
        // The level is complete when the enemy is the side that lost, whatever the kind of loss
        // given to the player.
        Assert.Equal(!playerLoses, play.Game.isLevelComplete);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: two moves still pay the normal reward and
    /// three pay the boss reward.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_first_win_of_a_level_of_more_than_two_moves_offers_the_boss_reward(int moveCount, bool boss)
    {
        var levels = new TestLevels(TwoKingsLevel(moveCount));
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();

        play.Enemy.AddLost(LoseCondition.CheckMate);
        play.RunFrame();

        var coins = play.Game.coinConfig.Value;
        // Guards the next check: with equal amounts it would pass whichever reward was given.
        Assert.NotEqual(coins.PuzzleNormalCoinReward, coins.PuzzleBossCoinReward);
        Assert.Equal(boss ? coins.PuzzleBossCoinReward : coins.PuzzleNormalCoinReward, play.Game.levelCompleteRewardEntity!.coinReward.Value);
        Assert.Equal([0], play.Savegame.PuzzleSavegame.LevelSavegame.CompletedLevels);
    }

    /// <summary>
    /// With four levels, completed 0, 1, 2 gives 3, and the order of the list does not matter. When
    /// 3 is completed too, the next would be 4, which does not exist, so the saved level 2 is used.
    /// With nothing completed the saved level 0 is used.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 0, 1, 2 }, 0, 3)]
    [InlineData(new[] { 2, 0, 1 }, 1, 2 + 1)]
    [InlineData(new[] { 0, 1, 2, 3 }, 2, 2)]
    public void Start_up_picks_the_level_after_the_highest_completed_or_the_saved_one(int[] completed, int saved, int expected)
    {
        var levels = new TestLevels(Enumerable.Range(0, 4).Select(_ => OneMoveLevel()).ToArray());
        var savegame = new OstrivelSavegame();
        // The savegame is filled before PlayFrames is built, because the tree is given it at
        // start-up and picks the level from it.
        savegame.PuzzleSavegame.LevelSavegame.CompletedLevels.AddRange(completed);
        savegame.PuzzleSavegame.LevelSavegame.CurrentLevel = saved;
        using var play = new PlayFrames(savegame, levels.Store);
        play.RunFrame();

        Assert.Equal(expected, play.Game.currentLevel.Value);
        // The picked level is also written back: in the second row the saved 0 becomes 3.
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

        // Levels count from 0, so the level count itself is the first index past the end.
        var shipped = new LevelStore(ContentFolder.NextToBinaries(), new RecordingLog()).GetLevelCount(GameMode.Puzzle);
        play.Game.ReplaceStartLevel(shipped, GameMode.Puzzle);
        play.RunFrame();

        Assert.Equal(0, play.Game.currentLevel.Value);
        Assert.NotSame(oldPlayer, play.Player);
        // The first level is loaded again, so equal tile counts show that the old tiles are gone;
        // leftovers would raise the number. The two board positions below are likewise one set of
        // pieces.
        Assert.Equal(tiles, play.Game.GetGroup(GameMatcher.TilePosition).Count);
        Assert.Equal(2, play.Game.GetGroup(GameMatcher.BoardPosition).Count);
        Assert.True(play.Player.isShouldMove);
        Assert.Equal(ChessSolverConfig.Puzzle with { Depth = 2 }, play.Game.engineConfig.Value);
    }

    [Fact]
    public void A_level_that_fails_to_load_is_logged_and_leaves_no_board_until_the_next_request()
    {
        // The null entry makes TestLevels serve broken JSON for level 1, between two good levels.
        var levels = new TestLevels(OneMoveLevel(), null, OneMoveLevel());
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();

        play.Game.ReplaceStartLevel(1, GameMode.Puzzle);
        play.RunFrame();

        // The current level keeps its old value although the old board has already been cleared,
        // so the number alone does not show that a level is in play.
        Assert.Equal(0, play.Game.currentLevel.Value);
        Assert.Null(play.Game.playerEntity);
        Assert.False(play.Game.hasBoard);
        Assert.Empty(play.Game.GetGroup(GameMatcher.TilePosition).GetEntities());
        Assert.Contains(play.Log.Errors, e => e.Contains("Puzzle level 1 could not be started") && e.Contains("Puzzle/Puzzle_1") && e.Contains("not valid JSON"));
        // The failure is reported as a line in the error log and not as an exception through the
        // logger.
        Assert.Empty(play.Reports.Exceptions);

        play.Game.ReplaceStartLevel(2, GameMode.Puzzle);
        play.RunFrame();
        Assert.Equal(2, play.Game.currentLevel.Value);
        Assert.NotNull(play.Game.playerEntity);
    }

    /// <summary>Both kings in the corners of one file and a white rook beside the white one.</summary>
    private static LevelData TwoKingsLevel(int moveCount) => TestLevels.Draw(moveCount,
        "K.R",
        "...",
        "...",
        "k..");

    /// <summary>A rook mates a cornered king in one: R(2,3) to (0,3).</summary>
    internal static LevelData OneMoveLevel() => TestLevels.Draw(1,
        "..R",
        ". .",
        ". .",
        "k .");
}
