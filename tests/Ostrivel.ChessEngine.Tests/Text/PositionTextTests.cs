/*
 * Pins down the position text format in both directions: how settings, rows and holes are read,
 * what Format writes back, and how errors are worded.
 */
namespace ChessEngine.Tests;

public class PositionTextTests
{
    [Fact]
    public void Text_reads_rows_top_down_and_writes_back_what_it_read()
    {
        // The slash in the comment line does not start a row. The last row is y = 0, so k lands on
        // (1, 1), and both the space and the dot leave a hole.
        var position = PositionText.Parse("# a comment / with a slash\nmove=black\nplayer=white\n k0\nR0.\n");
        Assert.False(position.IsWhiteToMove);
        Assert.True(position.IsPlayerWhite);
        Assert.Equal([new(1, 1), new(2, 1), new(0, 0), new(1, 0)], position.Tiles.OrderByDescending(t => t.Y).ThenBy(t => t.X));
        Assert.Equal([new Piece(false, PieceType.King, new(1, 1)), new Piece(true, PieceType.Rook, new(0, 0))], position.Pieces);

        var text = PositionText.Format(position);
        Assert.Equal("move=black\nplayer=white\n k0\nR0 ", text);
        // Splitting into three parts leaves the rows, uncut, after the two setting lines.
        // GetString starts with a line break, hence the one added here.
        Assert.Equal(position.CreateSolver(ChessSolverConfig.Puzzle).Board.GetString(), "\n" + text.Split('\n', 3)[2]);
        Assert.Equal(text, PositionText.Format(PositionText.Parse(text)));
    }

    [Fact]
    public void The_player_defaults_to_the_side_to_move_and_slashes_separate_rows()
    {
        var position = PositionText.Parse("move=b/k/K");
        Assert.False(position.IsWhiteToMove);
        Assert.False(position.IsPlayerWhite);
        Assert.Equal(new Vector2Int(0, 1), position.Pieces[0].Pos);
    }

    /// <summary>
    /// Lines and columns count from 1: the x in K0x is in column 3. With no rows at all, the last
    /// line is named, even if it is empty.
    /// </summary>
    [Theory]
    [InlineData("K0x", "level.txt, line 1: unknown square 'x' in column 3")]
    [InlineData("move=red\nK", "level.txt, line 1: 'move' must be white or black, found 'red'")]
    [InlineData("colour=white\nK", "level.txt, line 1: unknown setting 'colour'")]
    [InlineData("K\nmove=white", "level.txt, line 2: setting 'move=white' after the board rows")]
    [InlineData("move=white\n\n", "level.txt, line 3: no board rows")]
    public void Bad_text_names_the_source_the_line_and_the_fault(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => PositionText.Parse(text, "level.txt"));
        Assert.StartsWith(message, error.Message);
    }
}
