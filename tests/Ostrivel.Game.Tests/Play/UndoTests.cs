/*
 * Plays short positions through PlayFrames and checks what a press of undo puts back on the board,
 * in the turn flags and in the move counter. A test runs a frame to start, makes its moves, sets
 * isTryUndo as the press, then steps frames until the state it waits for is reached. The enemy's
 * reply is played back first and the player's move after it. The counter theory needs no board and
 * checks only the text.
 */
using ChessEngine;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Play;

[Collection(PlayCollection.Name)]
public sealed class UndoTests
{
    [Fact]
    public void One_press_takes_back_the_reply_and_the_players_move_restoring_the_capture_and_the_promotion()
    {
        // Rows are drawn from the top down but y counts from the bottom, so P in the second of
        // five rows stands on (1, 3) and r on (2, 4).
        var levels = new TestLevels(TestLevels.Draw(2,
            "..r.",
            ".P..",
            "....",
            "...k",
            "K..."));
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();
        var pawn = play.PieceAt(1, 3)!;

        pawn.ReplaceMove(new PieceMove(new Vector2Int(1, 3), new Vector2Int(2, 4), isPlayer: true, PieceType.Queen, PieceType.Rook));
        play.RunFrame();
        Assert.Equal(PieceType.Queen, pawn.pieceType.Value);
        Assert.Null(play.Game.GetEntitiesWithPieceType(PieceType.Rook).FirstOrDefault(e => !e.isDestroyed));
        play.SettleTurn();
        // The stack holds the player's move and the reply, yet the counter fell only once, from 2
        // to 1.
        Assert.Equal(2, play.Game.undoStack.Value.Count);
        Assert.Equal(1, play.Game.moveCount.Current);

        play.Game.isTryUndo = true;
        play.RunFrame();
        Assert.True(play.Enemy.isMoving && play.Enemy.isUndo);
        // The reply is already being played back, so the one entry still queued is the player's
        // move.
        Assert.Single(play.Game.undoQueue.Value);
        play.RunUntil(() => play.Player.isMoving && play.Player.isUndo);
        // One diagonal step has length √2, so the expected timer is √2 / 8, about 0.177.
        Assert.Equal(Math.Sqrt(2) / 8, play.Player.timer.Value, 3);
        play.RunUntil(() => !play.Player.isMoving);

        Assert.Equal(new Vector2Int(1, 3), pawn.boardPosition.Value);
        Assert.Equal(PieceType.Pawn, pawn.pieceType.Value);
        var rook = play.PieceAt(2, 4)!;
        Assert.Equal(PieceType.Rook, rook.pieceType.Value);
        Assert.False(rook.isWhite || rook.isPlayerPiece);
        Assert.Equal(new Vector2Int(3, 1), play.Game.GetEntitiesWithPieceType(PieceType.King).Single(k => !k.isWhite).boardPosition.Value);
        Assert.Empty(play.Game.undoStack.Value);
        Assert.Equal(2, play.Game.moveCount.Current);
        Assert.Equal("Mate in", MoveCountText.ForCount(play.Game.moveCount.Current, play.Game.moveCount.Max).Phrase);
        Assert.True(play.Player.isShouldMove);
        Assert.False(play.Enemy.isShouldMove);
    }

    [Fact]
    public void After_a_stalemate_one_press_takes_back_only_the_players_move()
    {
        // The queen on (1, 2) covers (0, 1), (1, 1) and (1, 0), so the king on (0, 0) has no move
        // and there is no reply to take back.
        var levels = new TestLevels(TestLevels.Draw(1,
            "...Q",
            "....",
            "k..."));
        using var play = new PlayFrames(levels: levels.Store);
        play.RunFrame();
        play.PlayerMoves(new Vector2Int(3, 2), new Vector2Int(1, 2));
        play.RunUntil(() => play.Player.hasLost);

        play.Game.isTryUndo = true;
        play.RunUntil(() => !play.Player.isMoving && play.Player.isShouldMove);

        Assert.False(play.Player.hasLost);
        Assert.NotNull(play.PieceAt(3, 2));
        Assert.NotNull(play.PieceAt(0, 0));
        Assert.Equal(1, play.Game.moveCount.Current);
    }

    [Fact]
    public void A_press_with_nothing_to_take_back_changes_nothing()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        play.Tap(2, 3);

        play.Game.isTryUndo = true;
        play.RunFrames(3);

        Assert.True(play.Player.isShouldMove);
        // No piece is active after the press, so the next tap on (2, 3) has to select the piece
        // there afresh.
        Assert.Null(play.Game.activePieceEntity);
        play.Tap(2, 3);
        Assert.True(play.PieceAt(2, 3)!.isActivePiece);
    }

    /// <summary>
    /// A count equal to the maximum takes the "Mate in" form and isn't urgent, even at 3 of 3.
    /// Below the maximum, 1 gets the singular, and 2, 1 and 0 are urgent while 4 is not.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Mate in", " 3", true, false)]
    [InlineData(1, 3, " move left ", " 1", false, true)]
    [InlineData(2, 3, " moves left ", " 2", false, true)]
    [InlineData(0, 3, " moves left ", " 0", false, true)]
    [InlineData(4, 5, " moves left ", " 4", false, false)]
    public void The_counter_reads_mate_in_at_the_start_then_the_moves_left(int current, int max, string phrase, string number, bool numberLast, bool urgent) =>
        Assert.Equal(new MoveCountText(phrase, number, numberLast, urgent), MoveCountText.ForCount(current, max));
}
