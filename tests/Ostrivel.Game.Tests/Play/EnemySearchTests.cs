/*
 * Checks the opponent's search from the player's move to the answer: its timing, its cancellation
 * by a new level, its failure and its depth. Most tests use ScriptedWork, which can hold a started
 * search until ReleaseAll, so the frame in which it finishes is chosen by the test; the last one
 * uses real background threads. The shared opening is a rook move from (2, 3) to (1, 3), after
 * which the enemy side starts to search.
 */
using ChessEngine;
using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Play;

[Collection(PlayCollection.Name)]
public sealed class EnemySearchTests
{
    // The shipped piece configuration's minimum think time is 0.6 s: 12 frames of 0.05 s.
    [Theory]
    [InlineData(0, 12)]
    [InlineData(5, 12)]
    [InlineData(20, 21)]
    public void The_answer_comes_no_sooner_than_the_minimum_think_time_and_right_after_a_slower_search(int searchFrames, int answeredAfter)
    {
        var work = new ScriptedWork { Hold = true };
        using var play = new PlayFrames(work: work);
        play.RunFrame();
        Assert.Equal(0.6f, play.Game.pieceConfig.Value.EnemyMinMoveDelay);
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(1, 3));
        // Frames are counted from the moment the search has started and is held, not from the
        // player's move.
        play.RunUntil(() => work.HeldCount == 1);

        var frames = 0;
        while (!play.Enemy.isMoving)
        {
            // Released before the frame runs. A search freed at 5 still waits for frame 12, while
            // one freed at 20 is past the minimum and is answered by the very next frame, the
            // 21st.
            if (frames == searchFrames)
            {
                work.ReleaseAll();
            }

            play.RunFrame();
            frames++;
        }

        Assert.Equal(answeredAfter, frames);
        Assert.Contains("--Starting thread-- with Depth: 2", play.Log.Texts);
    }

    [Fact]
    public void A_search_that_finishes_in_the_frame_of_a_new_level_is_never_applied()
    {
        var work = new ScriptedWork { Hold = true };
        using var play = new PlayFrames(work: work);
        play.RunFrame();
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(1, 3));
        play.RunUntil(() => work.HeldCount == 1);
        // 15 frames exceed the 12 of the minimum think time, so only the held search still keeps
        // the answer back.
        play.RunFrames(15);

        // No frame runs between these two calls, so the finished result and the new level meet in
        // the same frame, and the level must win.
        work.ReleaseAll();
        play.Game.ReplaceStartLevel(0, GameMode.Puzzle);
        play.RunFrames(20);

        Assert.Equal(PieceType.King, play.PieceAt(0, 0)!.pieceType.Value);
        Assert.Equal(PieceType.Rook, play.PieceAt(2, 3)!.pieceType.Value);
        Assert.Empty(play.Game.undoStack.Value);
        Assert.True(play.Player.isShouldMove);
        Assert.DoesNotContain(play.Log.Texts, t => t.StartsWith("Enemy move", StringComparison.Ordinal));
    }

    [Fact]
    public void A_search_that_throws_ends_the_level_as_a_loss_the_player_can_take_back()
    {
        // Rows are drawn from the top down: R in the first row is the rook at (2, 3), k in the
        // last row is the king at (0, 0).
        var levels = new TestLevels(TestLevels.Draw(2,
            "..R",
            ". .",
            ". .",
            "k ."));
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();
        // A depth of zero makes the search throw, which is the failure this test needs.
        play.Game.ReplaceEngineConfig(play.Game.engineConfig.Value with { Depth = 0 });

        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(1, 3));
        play.RunUntil(() => play.Player.hasLost);

        Assert.Equal(LoseCondition.OutOfMoves, play.Player.lost.Value);
        Assert.False(play.Enemy.isShouldMove);
        var error = Assert.Single(play.Log.Errors, e => e.StartsWith("The opponent's search failed", StringComparison.Ordinal));
        Assert.Contains("black King (0, 0)", error);
        Assert.Contains("Depth can't be equal or smaller than zero!", error);
        Assert.Single(play.Reports.Exceptions);

        play.RunFrames(20);
        // Still one start after 20 more frames: a failed search is not tried again.
        Assert.Equal(1, ((ScriptedWork)play.Work).Started);
        // A valid depth is restored before the moves are taken back, so the level is playable
        // again.
        play.Game.ReplaceEngineConfig(play.Game.engineConfig.Value with { Depth = 2 });
        TurnTests.TakeBackAll(play);
        Assert.True(play.Player.isShouldMove);
        Assert.False(play.Player.hasLost);
        Assert.Equal(2, play.Game.moveCount.Current);
        Assert.NotNull(play.PieceAt(2, 3));
    }

    /// <summary>
    /// Two plies a move: daily 4 would be 8 but is capped at 6, 3 gives exactly 6, 2 gives 4.
    /// Puzzle 5 gives 10, so the cap does not apply there.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Daily, 4, 6)]
    [InlineData(GameMode.Daily, 3, 6)]
    [InlineData(GameMode.Daily, 2, 4)]
    [InlineData(GameMode.Puzzle, 5, 10)]
    public void The_search_depth_is_two_plies_a_move_capped_for_long_daily_levels(GameMode mode, int moveCount, int depth) =>
        Assert.Equal(depth, EngineDepth.For(mode, moveCount));

    [Fact]
    public void The_real_worker_thread_answers_while_frames_go_on()
    {
        using var play = new PlayFrames(work: new Ostrivel.Game.Services.BackgroundThreads());
        play.RunFrame();
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(1, 3));
        // The thread runs in real time while frames go on, so the number of frames needed varies;
        // the high limit leaves room for that.
        play.RunUntil(() => play.Enemy.isMoving, limit: 2000);
        play.SettleTurn();
        Assert.True(play.Player.hasLost);
        Assert.Single(play.Log.Texts, t => t.StartsWith("Enemy move", StringComparison.Ordinal));
    }
}
