namespace ChessEngine.Tests;

public class MoveGeneratorTests
{
    private static readonly ChessSolverConfig Promoting = ChessSolverConfig.Puzzle with { AllowPromotion = true };

    public static TheoryData<string, bool, string[]> Cases => new()
    {
        // A pawn before its last row: the plain move, then its promotion twin; the step before captures.
        { "0r/P0", true, ["(0, 0)-(0, 1)", "(0, 0)-(0, 1)=Queen", "(0, 0)-(1, 1)", "(0, 0)-(1, 1)=Queen"] },
        { "0r/P0", false, ["(0, 0)-(0, 1)", "(0, 0)-(1, 1)"] },
        // Blocked ahead, a hole ahead, nothing to take diagonally, nothing beyond the last row.
        { "p/P", true, [] },
        { " 0/P0", true, [] },
        { "00/P0", false, ["(0, 0)-(0, 1)"] },
        { "P0", true, [] },
        // The player's pawns move up whatever their colour; the other side's move down.
        { "move=black/player=black/00/p0", true, ["(0, 0)-(0, 1)", "(0, 0)-(0, 1)=Queen"] },
        { "move=black/player=white/p0/00", false, ["(0, 1)-(0, 0)"] },
        // A rook pinned to its king keeps to the pin line; kings never stand side by side.
        { "r0/00/R0/K0", false, ["(0, 0)-(1, 1)", "(0, 0)-(1, 0)", "(0, 1)-(0, 2)", "(0, 1)-(0, 3)"] },
        { "K0k", false, [] },
        // A side without a king may make every move, here walking into attack.
        { "move=black/player=white/R0/0q", false, ["(1, 0)-(1, 1)", "(1, 0)-(0, 0)", "(1, 0)-(0, 1)"] },
        // Rays stop at holes; knights jump them.
        { "000/ 0 /N0R", false, ["(0, 0)-(1, 2)", "(2, 0)-(1, 0)"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Legal_moves_come_in_generation_order(string position, bool allowPromotion, string[] expected)
    {
        var solver = Positions.Solver(position, allowPromotion ? Promoting : ChessSolverConfig.Puzzle);
        Assert.Equal(expected, solver.GetLegalMoves(false).Select(Positions.Describe));
    }

    [Fact]
    public void The_other_side_is_listed_without_changing_the_side_to_move()
    {
        var solver = Positions.Solver("k0/00/0R");
        var moves = solver.GetLegalMoves(true).Select(Positions.Describe).ToList();
        Assert.True(solver.Board.IsWhiteToMove);
        // The rook's file is closed to the king.
        Assert.Equal(["(0, 2)-(0, 1)"], moves);
        Assert.All(solver.GetLegalMoves(true), m => Assert.Equal(-1, m.Depth));
    }

    [Fact]
    public void Move_equality_ignores_the_promotion_and_the_order_puts_heavy_captures_first()
    {
        Assert.Equal(new Move(3, 7, 1), new Move(3, 7, 1, 22));
        Assert.Equal(new Move(3, 7, 1).GetHashCode(), new Move(3, 7, 1, 22).GetHashCode());
        Assert.NotEqual(Move.None, new Move(3, 7, 1));
        Assert.False(new Move(3, 7, 1).Equals("move"));
        Assert.Equal(unchecked((((3 * 397) ^ 7) * 397) ^ 13), new Move(3, 7, 13).GetHashCode());

        var queenTake = new Move(0, 1, TileType.Black | TileType.Queen);
        var rookTake = new Move(0, 2, TileType.Black | TileType.Rook);
        var quiet = new Move(0, 3, TileType.Empty);
        var kingTake = new Move(0, 4, TileType.Black | TileType.King);
        Assert.Equal(-1, queenTake.CompareTo(rookTake));
        Assert.Equal(1, quiet.CompareTo(rookTake));
        Assert.Equal(0, quiet.CompareTo(kingTake));

        Assert.Equal("Move: (0)=>(2) [500]", rookTake.ToString());
        Assert.Equal("Move: ((1, 2))=>((0, 1))", new Move(7, 3, TileType.Empty).GetString(3));
    }
}
