/*
 * Pins the integer codes of squares, their conversion to and from piece types, and their weights.
 * A piece's code is a colour bit, 8 for black or 16 for white, plus a kind from 2 (pawn) to 7
 * (king). The conversions throw when there is no match, while the weight lookup gives 0 for codes
 * such as 0 and 1 that hold no piece.
 */
namespace ChessEngine.Tests;

public class TileTypeTests
{
    [Theory]
    [InlineData(18, PieceType.Pawn)]
    [InlineData(11, PieceType.Knight)]
    [InlineData(20, PieceType.Bishop)]
    [InlineData(13, PieceType.Rook)]
    [InlineData(22, PieceType.Queen)]
    [InlineData(15, PieceType.King)]
    public void Codes_convert_to_piece_types_and_back(int code, PieceType type)
    {
        Assert.Equal(type, TileType.ToPieceType(code));
        // The way back yields the kind alone, as a piece type has no colour: 18 becomes a pawn,
        // and a pawn becomes 2.
        Assert.Equal(code & TileType.KindMask, TileType.ToTileType(type));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16)]
    public void Codes_without_a_piece_do_not_convert(int code)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TileType.ToPieceType(code));
        Assert.Equal("Can't convert tile!", error.ParamName);
    }

    [Fact]
    public void An_unknown_piece_type_names_the_argument_and_the_value()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TileType.ToTileType((PieceType)6));
        Assert.Equal("pieceType", error.ParamName);
        Assert.Equal((PieceType)6, error.ActualValue);
    }

    [Theory]
    [InlineData(10, 100)]
    [InlineData(19, 300)]
    [InlineData(12, 300)]
    [InlineData(21, 500)]
    [InlineData(14, 900)]
    [InlineData(23, 0)]
    [InlineData(15, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void Weights_follow_the_kind(int code, int weight) => Assert.Equal(weight, Weights.GetWeight(code));

    [Fact]
    public void The_weight_table_is_what_generating_it_gives()
    {
        Assert.Equal(Weights.GenerateWeights(), Weights.Table.ToArray());
        // Index 32 lies past the table's end, and the lookup throws rather than giving 0.
        Assert.ThrowsAny<IndexOutOfRangeException>(() => Weights.GetWeight(32));
    }
}
