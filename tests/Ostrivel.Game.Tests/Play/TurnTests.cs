/*
 * Checks what follows a move: which loss a position leads to, whether the opponent still answers,
 * how long slides last and how a lost game is taken back. Some tests call the small helpers
 * directly, while the others play moves on PlayFrames and wait with RunUntil, since a verdict
 * comes only after the slide. TakeBackAll is the shared way to undo everything, and it relies on
 * the undo stack and queue running empty.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Player;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Play;

[Collection(PlayCollection.Name)]
public sealed class TurnTests
{
    [Theory]
    [InlineData(GameState.CheckMate, LoseCondition.CheckMate)]
    [InlineData(GameState.StaleMate, LoseCondition.StaleMate)]
    public void A_mate_or_a_stalemate_names_its_loss(GameState state, LoseCondition loss) => Assert.Equal(loss, state.ToLoseCondition());

    /// <summary>
    /// States other than mate and stalemate throw instead of mapping to some loss, so a caller must
    /// sort them out before converting.
    /// </summary>
    [Theory]
    [InlineData(GameState.None)]
    [InlineData(GameState.Move)]
    [InlineData(GameState.Draw)]
    [InlineData(GameState.NoPieces)]
    public void Any_other_state_is_no_loss(GameState state) =>
        Assert.Equal("state", Assert.Throws<ArgumentOutOfRangeException>(() => state.ToLoseCondition()).ParamName);

    [Fact]
    public void Stalemating_the_opponent_loses_and_starts_no_search()
    {
        // Q(3,2) to (1,2) leaves the lone king on (0,0) without a move and not in check.
        var levels = new TestLevels(TestLevels.Draw(1,
            "...Q",
            "....",
            "k..."));
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();

        play.PlayerMoves(new Vector2Int(3, 2), new Vector2Int(1, 2));
        play.RunUntil(() => play.Player.hasLost);
        // Extra frames give a wrongly started search or a turn change time to show up before the
        // checks.
        play.RunFrames(3);

        Assert.Equal(LoseCondition.StaleMate, play.Player.lost.Value);
        Assert.False(play.Enemy.hasLost);
        Assert.False(play.Player.isShouldMove);
        Assert.False(play.Enemy.isShouldMove);
        Assert.False(play.Game.isLevelComplete);
        Assert.Contains("Player Lost: StaleMate", play.Log.Texts);
        Assert.Equal(0, ((ScriptedWork)play.Work).Started);
        Assert.False(play.PieceAt(0, 0)!.isDefeat);
    }

    [Fact]
    public void The_last_move_without_mate_loses_out_of_moves_and_the_opponent_still_answers()
    {
        using var play = new PlayFrames();
        play.RunFrame();

        // This move uses the level's one move without giving mate.
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(2, 2));
        play.RunUntil(() => play.Player.hasLost);
        Assert.Equal(LoseCondition.OutOfMoves, play.Player.lost.Value);
        Assert.Equal(0, play.Game.moveCount.Current);
        Assert.True(play.Enemy.isShouldMove);

        // PieceAt gives null once the king's board position has left (0,0), so this waits for the
        // reply itself.
        play.RunUntil(() => play.PieceAt(0, 0) is null);
        Assert.Equal(PieceType.King, play.PieceAt(0, 1)!.pieceType.Value);
        // Ten frames are 0.5 seconds, longer than the 0.3 second limit on a slide, so the reply is
        // over when the turn flag is checked.
        play.RunFrames(10);
        Assert.False(play.Player.isShouldMove);
        // The player's move and the opponent's answer are separate entries, and both stay
        // available for a take-back after the loss.
        Assert.Equal(2, play.Game.undoStack.Value.Count);
        Assert.Contains("Enemy move (0, 0) => (0, 1)", play.Log.Texts);
    }

    [Theory]
    [InlineData("counter already spent", 0)]
    [InlineData("counter below zero", -3)]
    public void A_spent_counter_when_the_opponent_is_to_move_is_a_loss_that_can_be_taken_back(string because, int counterBefore)
    {
        using var play = new PlayFrames();
        play.RunFrame();
        // Sets the current count to zero or below while the player is to move. The move can still
        // be played, and the loss comes afterwards.
        play.Game.ReplaceMoveCount(counterBefore, 1);

        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(2, 2));
        play.RunUntil(() => play.Player.hasLost);

        Assert.True(play.Player.lost.Value == LoseCondition.OutOfMoves, because);
        TakeBackAll(play);
        Assert.True(play.Player.isShouldMove, because);
        Assert.False(play.Player.hasLost, because);
    }

    /// <summary>
    /// The level allows two moves, so one is left after this move and a spent counter cannot be the
    /// reason for the loss.
    /// </summary>
    [Fact]
    public void A_position_no_rule_decides_ends_in_a_loss_instead_of_a_stall()
    {
        // The rook leaves the white king open to the black rook: an illegal position with the opponent to move.
        var levels = new TestLevels(TestLevels.Draw(2,
            "r...",
            "R...",
            "K..k"));
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();

        var rook = play.PieceAt(0, 1)!;
        // Puts the move on the piece directly instead of tapping, because it exposes the player's
        // own king on file 0.
        rook.ReplaceMove(new PieceMove(new Vector2Int(0, 1), new Vector2Int(1, 1), isPlayer: true, promotion: null, capturedPiece: null));
        play.RunUntil(() => play.Player.hasLost);

        Assert.Equal(LoseCondition.OutOfMoves, play.Player.lost.Value);
        Assert.Contains(play.Log.Lines, l => l.Text.Contains("IllegalState"));
        TakeBackAll(play);
        Assert.True(play.Player.isShouldMove);
        Assert.Equal(new Vector2Int(0, 1), rook.boardPosition.Value);
    }

    /// <summary>
    /// Speed is 4 tiles a second, or 8 for an undo: 1 / 4 = 0.25 and 1 / 8 = 0.125. A distance of
    /// 1.2 just reaches the 0.3 limit, and 3 would take 0.75 but is cut to 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.25f)]
    [InlineData(0f, 1.2f, false, 0.3f)]
    [InlineData(0f, 3f, false, 0.3f)]
    [InlineData(0f, 1f, true, 0.125f)]
    [InlineData(0f, 0.2f, false, 0.05f)]
    public void Slides_last_their_distance_over_the_speed_and_at_most_three_tenths(float from, float to, bool undo, float seconds) =>
        Assert.Equal(seconds, PieceHelper.GetMoveDuration(new Vector2(0f, from), new Vector2(0f, to), undo), 4);

    [Fact]
    public void A_dropped_piece_times_its_move_from_the_drop_point()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        play.Press(new Vector2(2f, 3f));
        play.RunFrame();
        play.DragTo(new Vector2(2f, 2.2f));
        play.RunFrames(2);
        play.Release(new Vector2(2f, 2.2f));
        play.RunFrame();

        Assert.True(play.Player.isMoving);
        // From the drop at y = 2.2 to the tile at y = 2 is 0.2, which gives 0.2 / 4 = 0.05. Timed
        // from the old tile it would be 0.25.
        Assert.Equal(0.05, play.Player.timer.Value, 3);
        Assert.Equal(new Vector2Int(2, 2), play.PieceAt(2, 2)!.boardPosition.Value);
    }

    /// <summary>
    /// Takes back every move and returns with the pieces at rest. It first waits until no slide
    /// runs and the opponent is not to move, so the request does not land in the middle of a reply.
    /// It must not be called while a held search keeps the opponent to move, since RunUntil would
    /// then throw at its frame limit.
    /// </summary>
    internal static void TakeBackAll(PlayFrames play)
    {
        play.RunUntil(() => !play.Enemy.isMoving && !play.Player.isMoving && !play.Enemy.isShouldMove);
        play.Game.isTryUndo = true;
        // An empty stack alone is not enough, as queued undo steps or the last slide may still be
        // under way. The extra frame afterwards lets the systems react to the finished state.
        play.RunUntil(() => play.Game.undoStack.Value.Count == 0 && play.Game.undoQueue.Value.Count == 0 && !play.Player.isMoving && !play.Enemy.isMoving);
        play.RunFrame();
    }
}
