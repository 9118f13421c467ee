
/*
 * Checks the board's bookkeeping: piece lists, king flags, evaluation, text forms, promotion rows
 * and equality. Most positions are written as text with the top row first, uppercase for white,
 * lowercase for black and 0 for an empty square. Squares are numbered from the bottom left, so an
 * index is y * width + x. The tests that play a move hand the same move to Move and then to
 * UndoMove, and compare the board with what it held before.
 */
namespace ChessEngine.Tests;

public class BoardTests
{
    [Fact]
    public void A_board_without_kings_has_no_king_flags_and_king_indices_zero()
    {
        var board = Positions.Board("0R0/0r0");
        Assert.False(board.HasKing(true));
        Assert.False(board.HasKing(false));
        // Index 0 is also a real square, so a king index means something only while HasKing is
        // true.
        Assert.Equal(0, board.WhiteKingIndex);
        Assert.Equal(0, board.BlackKingIndex);
    }

    [Fact]
    public void A_capture_taken_back_puts_the_captured_piece_last_in_its_list()
    {
        // 3 wide: black on 5, 9 and 12; the white rook on 3 takes on 9.
        var board = Positions.Board("p00/p00/000/R0p/000");
        Assert.Equal([5, 9, 12], board.GetPieceIndices(false).ToArray());
        var capture = new Move(3, 9, TileType.Black | TileType.Pawn);
        Assert.Equal(Positions.Index(3, 0, 1), capture.StartTile);

        board.Move(capture);
        Assert.Equal([5, 12], board.GetPieceIndices(false).ToArray());
        Assert.Equal(TileType.White | TileType.Rook, board[9]);
        board.UndoMove(capture);

        // The capture dropped 9 and the undo appended it, so [5, 9, 12] comes back as [5, 12, 9];
        // list order does not survive an undo.
        Assert.Equal([5, 12, 9], board.GetPieceIndices(false).ToArray());
        Assert.Equal(TileType.BlackPawn, board[9]);
        Assert.Equal(TileType.White | TileType.Rook, board[3]);
        Assert.True(board.IsWhiteToMove);
    }

    [Theory]
    [InlineData(true, TileType.WhitePawn)]
    [InlineData(false, TileType.BlackPawn)]
    public void A_promotion_taken_back_restores_a_pawn_of_the_mover(bool isWhite, int pawn)
    {
        var board = Positions.Board(isWhite ? "0/P" : "move=black/player=white/p/0");
        // The board is one square wide and two high: white's pawn goes from 0 up to 1, black's
        // from 1 down to 0.
        var start = isWhite ? 0 : 1;
        var end = 1 - start;
        var promotion = new Move(start, end, TileType.Empty, TileType.ColourBit(isWhite) | TileType.Queen);

        board.Move(promotion);
        Assert.Equal(TileType.ColourBit(isWhite) | TileType.Queen, board[end]);
        // Evaluation is material plus the endgame score, so the difference leaves the lone piece's
        // weight: 900 as a queen, 100 once it is a pawn again.
        Assert.Equal(900, board.GetEvaluation(isWhite) - board.GetEndgameScore(isWhite));
        board.UndoMove(promotion);

        Assert.Equal(pawn, board[start]);
        Assert.Equal(TileType.Empty, board[end]);
        Assert.Equal(100, board.GetEvaluation(isWhite) - board.GetEndgameScore(isWhite));
    }

    [Fact]
    public void Text_forms_list_codes_and_draw_rows_top_down()
    {
        var solver = new ChessSolver([new(0, 0)], [new Piece(true, PieceType.King, new(0, 0))], true, true, ChessSolverConfig.Puzzle);
        var wide = new Board([TileType.White | TileType.King, TileType.NotBoard], 2, 1, true, true);
        Assert.Equal("\nK ", wide.GetString());
        // Codes are joined by a bar: 23 is white (16) plus king (7), and 0 is a hole, drawn above
        // as a space.
        Assert.Equal("23|0", wide.ToString());
        Assert.Equal("\nK", solver.Board.GetString());
        // The lower row is one square short of the upper one and is filled up with a hole.
        Assert.Equal("\n 0k\nR0 ", Positions.Board(" 0k/R0").GetString());
    }

    [Theory]
    [InlineData(true, new[] { 6, 7, 8 })]
    [InlineData(false, new[] { 0, 1, 2 })]
    public void Promotion_rows_lie_ahead_of_the_side_to_move(bool whiteToMove, int[] expected)
    {
        var board = new Board(Enumerable.Repeat(TileType.Empty, 9).ToArray(), 3, 3, whiteToMove, isWhiteUp: true);
        Assert.Equal(expected, Enumerable.Range(0, 9).Where(board.IsPromotable));
    }

    [Fact]
    public void Boards_are_equal_by_squares_piece_sets_king_flags_and_side_to_move()
    {
        var a = Positions.Board("k0/0R");
        var b = Positions.Board("k0/0R");
        Assert.True(a.Equals(b));
        Assert.True(a.Equals((object)b));
        Assert.False(a.Equals(null));
        Assert.False(a.Equals("k0/0R"));

        // After a capture taken back the lists differ in order only, which equality ignores.
        var rookTakes = new Move(1, 2, TileType.Black | TileType.King);
        // Move applies what it is given without judging legality: this rook goes diagonally, from
        // (1, 0) to (0, 1).
        b.Move(rookTakes);
        Assert.False(a.Equals(b));
        b.UndoMove(rookTakes);
        Assert.True(a.Equals(b));
        Assert.False(a.Equals(Positions.Board("move=black/player=white/k0/0R")));
    }
}
