/*
 * Tests the text format that levels are written in, from parsing one level to splitting a whole
 * text and mirroring it for the other colour. LevelParser takes a single level without '#',
 * whereas LevelBuilder and LevelFlipper take a text in which '#' opens each level. Rows are read
 * from the top, so the last row has the lowest y, and the board is then shifted to start at the
 * origin. Errors stop the build and name the level by its position in the text.
 */
using ChessEngine;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelTool;

namespace Ostrivel.Game.Tests.Level;

public class LevelTextTests
{
    [Fact]
    public void Parses_colour_moves_tiles_and_pieces_with_the_first_row_on_top()
    {
        var level = LevelParser.ParseLevel("W Level 1 Moves: 2\n0K0\nq00");
        Assert.True(level.IsPlayerWhite);
        Assert.Equal(2, level.MoveCount);
        Assert.Equal(6, level.Board.Count);
        Assert.Equal(new Vector2Int(2, 1), level.Size);
        // Pieces are listed in reading order, top row first: the king in the upper row has y = 1
        // and comes before the queen at (0, 0).
        Assert.Equal([new PieceData(new(1, 1), PieceType.King, true), new PieceData(new(0, 0), PieceType.Queen, false)], level.Pieces);
    }

    [Theory]
    [InlineData("#w Level 1 Moves: 2\n0K", "Level 1: Incorrect color marking")]
    [InlineData("#W Level 1\n0K", "Level 1: Can't parse movecount")]
    [InlineData("#W Moves: 99999999999\n0K", "Level 1: Can't parse movecount")]
    [InlineData("#W Moves: 1\n0K\n#", "Level 2: Incorrect color marking")]
    [InlineData("#B Moves: 1\n...", "Level 1: Level has no tiles")]
    [InlineData("intro\n#W Moves: 1\n0K\nW Moves: 2\n0k", "Level 1: line 4: a header inside the board rows; is the '#' before it missing?")]
    [InlineData("#W Moves: 1\n0K\n0x0", "Level 1: line 3: 'x' in column 2 is not a piece letter")]
    [InlineData("#W Moves: 1\n0K\n#B Moves: 1\n0k\nZ", "Level 2: line 5: 'Z' in column 1 is not a piece letter")]
    [InlineData("#W Moves: 1.5\n0K", "Level 1: Can't parse movecount")]
    [InlineData("#W Moves: 1x\n0K", "Level 1: Can't parse movecount")]
    [InlineData("#W Moves: 1e3\n0K", "Level 1: Can't parse movecount")]
    [InlineData("#W Moves: -1\n0K", "Level 1: Can't parse movecount")]
    [InlineData("#W Moves: 1 Moves: 2\n0K", "Level 1: the header holds more than one 'Moves:'")]
    [InlineData("#W Moves: 0\n0K", "Level 1: the move count must be at least 1, found 0")]
    [InlineData("#W Moves: 10\n0K", "Level 1: Moves: 10 is more than the level tool searches (at most 9)")]
    [InlineData("", "no level found (each level starts with '#' and a header such as '#W Moves: 2')")]
    [InlineData("only a comment\n", "no level found (each level starts with '#' and a header such as '#W Moves: 2')")]
    [InlineData("\u0001\u00ff\u7777", "no level found (each level starts with '#' and a header such as '#W Moves: 2')")]
    public void Bad_texts_stop_the_build_naming_the_level(string text, string message)
    {
        var e = Assert.Throws<LevelFormatException>(() => new LevelBuilder(text));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// One square over the limit in either direction is enough to be refused, and 70000 shows that
    /// a very wide row gets the same message.
    /// </summary>
    [Theory]
    [InlineData(33, 1)]
    [InlineData(1, 33)]
    [InlineData(70000, 1)]
    public void Boards_beyond_the_engine_limit_are_refused(int width, int height)
    {
        // Each row is zeros closed by one king, so a width of 1 gives just 'K' and the requested
        // size is exact.
        var rows = string.Join('\n', Enumerable.Repeat(new string('0', width - 1) + "K", height));
        var e = Assert.Throws<LevelFormatException>(() => new LevelBuilder("#W Moves: 1\n" + rows));
        Assert.Equal("Level 1: the board is larger than the engine's limit of 32 by 32 squares", e.Message);
    }

    [Fact]
    public void Text_before_the_first_level_is_a_comment_and_letters_read_in_either_case()
    {
        var levels = new LevelBuilder("free text\n#B Moves: 3\nkQ\n#W Moves: 1\nP.").Levels;
        Assert.Equal(2, levels.Count);
        Assert.False(levels[0].IsPlayerWhite);
        Assert.Equal(3, levels[0].MoveCount);
        // The letter's case sets the colour: 'k' is a black king and 'Q' a white queen, whichever
        // side the header names.
        Assert.Equal([new PieceData(new(0, 0), PieceType.King, false), new PieceData(new(1, 0), PieceType.Queen, true)], levels[0].Pieces);
        // The '.' adds no tile, so this board is the pawn's square alone.
        Assert.Equal([new Vector2Int(0, 0)], levels[1].Board);
    }

    [Fact]
    public void Levels_are_moved_so_the_smallest_tile_is_the_origin()
    {
        // Blank first row and first column: without the shift the rows would land at y = -1 and x = 1..2.
        var level = LevelParser.ParseLevel("W Moves: 1\n...\n.K0\n.0q\r");
        // The carriage return after the last row must not be read as a square, or the board would
        // come out wider than two columns.
        Assert.Equal(new Vector2Int(1, 1), level.Size);
        Assert.Equal(0, level.Board.Min(t => t.X));
        Assert.Equal(0, level.Board.Min(t => t.Y));
        Assert.Equal(new Vector2Int(0, 1), level.Pieces[0].Pos);
        Assert.Equal(new Vector2Int(1, 0), level.Pieces[1].Pos);
    }

    [Fact]
    public void Flipping_mirrors_left_to_right_and_swaps_colours()
    {
        // Each row is reversed and each letter changes case, so 'q00' becomes '00Q'. The header
        // changes colour and keeps the rest of its text.
        Assert.Equal("#B Level 1 Moves: 2\n0k0\n00Q", LevelFlipper.GetFlippedLevels("#W Level 1 Moves: 2\n0K0\nq00"));
    }

    [Fact]
    public void Flipping_keeps_every_tile_and_piece_when_the_first_row_and_column_are_blank()
    {
        // Blank edges test the flip together with the shift to the origin, since a mirrored blank
        // column ends up on the other side. The second level checks that this also works beyond
        // the first one.
        const string text = "#W Moves: 2\n....\n.K0.\n.00q\n.0..\n#B Moves: 1\n.0\n0r";
        var original = new LevelBuilder(text).Levels;
        var flipped = new LevelBuilder(LevelFlipper.GetFlippedLevels(text)).Levels;
        Assert.Equal(original.Count, flipped.Count);
        for (var i = 0; i < original.Count; i++)
        {
            // Counts are compared because a tile or piece lost at a blank edge would still leave a
            // text that parses.
            Assert.Equal(original[i].Board.Count, flipped[i].Board.Count);
            Assert.Equal(original[i].Pieces.Count, flipped[i].Pieces.Count);
            Assert.NotEqual(original[i].IsPlayerWhite, flipped[i].IsPlayerWhite);
            var twice = new LevelBuilder(LevelFlipper.GetFlippedLevels(LevelFlipper.GetFlippedLevels(text))).Levels[i];
            // Level equality includes the tile order, so two flips must bring back the order as
            // well as the positions and the colours.
            Assert.Equal(original[i], twice);
        }
    }
}
