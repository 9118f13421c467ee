/*
 * Covers the level record itself: its text drawing, equality, copying and flipping. Each test
 * starts from a new two-by-two level, changes it in place and compares it with an untouched one,
 * so the tests share no mutable state.
 */
using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Level;

public class LevelDataTests
{
    private static readonly string Nl = Environment.NewLine;

    [Fact]
    public void ToString_draws_rows_from_the_top_with_holes_as_blanks()
    {
        var level = Levels.Small();
        // The top row is y = 1, so the black queen at (1, 1) prints first in lower case and the
        // white king at (0, 0) lands in the last row.
        Assert.Equal("0q" + Nl + "K0" + Nl, level.ToString());

        level.Board.Remove(new(0, 1));
        Assert.Equal(" q" + Nl + "K0" + Nl, level.ToString());
    }

    [Fact]
    public void Equality_ignores_hints_but_not_tile_order()
    {
        var a = Levels.Small();
        var b = Levels.Small();
        b.HintMoves.Clear();
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());

        // The same four tiles in another order make a different level, so code that rebuilds a
        // board must keep the tile order.
        b.Board.Reverse();
        Assert.NotEqual(a, b);
        Assert.False(a.Equals((object?)"level"));
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void Copy_is_deep_for_tiles_and_pieces()
    {
        var level = Levels.Small();
        var copy = level.Copy();
        copy.Pieces[0].Pos = new(1, 0);
        copy.Board.Add(new(2, 2));
        Assert.Equal(new Vector2Int(0, 0), level.Pieces[0].Pos);
        Assert.Equal(4, level.Board.Count);
        Assert.Equal(level.HintMoves, copy.HintMoves);
    }

    [Fact]
    public void Flip_mirrors_inside_the_rows_and_twice_restores()
    {
        var level = Levels.Small();
        level.Flip();
        Assert.Equal(new Vector2Int(0, 1), level.Pieces[0].Pos);
        // Size holds the highest coordinate, not a count, so y becomes Size.Y - y: with Size.Y = 1
        // the king goes from 0 to 1.
        Assert.All(level.Board, t => Assert.InRange(t.Y, 0, level.Size.Y));
        level.Flip();
        Assert.Equal(Levels.Small(), level);
    }

    [Fact]
    public void MoveInfo_text_names_both_squares()
    {
        Assert.Equal("(1, 2) => (3, 4)", new MoveInfo(new(1, 2), new(3, 4)).ToString());
    }

    [Fact]
    public void A_piece_type_outside_the_enumeration_cannot_be_drawn()
    {
        var level = Levels.Small();
        level.Pieces[0].Type = (PieceType)9;
        Assert.Throws<ArgumentOutOfRangeException>(() => level.ToString());
    }
}
