/*
 * Compares boards by value and renders them as text. Equality covers the squares, the listed
 * pieces of both colours, the flags for a starting king and the side to move. It leaves out piece
 * list order and the king indices the evaluation reads, so equal boards can still generate moves
 * in a different order or score differently.
 */
using System.Text;

namespace ChessEngine;

internal sealed partial class Board
{
    /// <summary>
    /// Letters follow the kind codes from pawn to king, because Letter indexes them by distance
    /// from the pawn code.
    /// </summary>
    private const string WhiteLetters = "PNBRQK";
    private const string BlackLetters = "pnbrqk";

    public bool Equals(Board? other)
    {
        if (other is null)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        if (!_boardArray.AsSpan().SequenceEqual(other._boardArray))
        {
            return false;
        }

        // Order is ignored because taking back a capture moves the captured piece to the end of
        // its list.
        foreach (var isWhite in (ReadOnlySpan<bool>)[true, false])
        {
            var theirs = other.GetPieceIndices(isWhite);
            foreach (var index in GetPieceIndices(isWhite))
            {
                if (!theirs.Contains(index))
                {
                    return false;
                }
            }
        }

        // The king flags are set at construction and stay true after that king is captured.
        return _hasWhiteKing == other._hasWhiteKing && _hasBlackKing == other._hasBlackKing && IsWhiteToMove == other.IsWhiteToMove;
    }

    public override bool Equals(object? obj) => obj is Board other && Equals(other);

    // Only what Equals compares may feed the hash; the arrays are mutable, so keep it coarse.
    public override int GetHashCode() => HashCode.Combine(_boardArray.Length, IsWhiteToMove, _hasWhiteKing, _hasBlackKing);

    public override string ToString() => string.Join("|", _boardArray);

    /// <summary>The rows from top to bottom, each after a newline: blank for a hole, 0 for an empty square, letters for pieces.</summary>
    public string GetString()
    {
        var text = new StringBuilder(_boardArray.Length + _height);
        // Row 0 is the bottom of the board, so counting down puts the top row first.
        for (var y = _height - 1; y >= 0; y--)
        {
            text.Append('\n');
            for (var x = 0; x < _width; x++)
            {
                var letter = Letter(_boardArray[x + y * _width]);
                if (letter != '\0')
                {
                    text.Append(letter);
                }
            }
        }

        return text.ToString();
    }

    internal static char Letter(int code)
    {
        if (code == TileType.NotBoard)
        {
            return ' ';
        }

        if (code == TileType.Empty)
        {
            return '0';
        }

        // White queen 22 minus white pawn 18 gives index 4, 'Q'; black rook 13 minus 10 gives 3,
        // 'r'.
        return code switch
        {
            >= TileType.WhitePawn and <= (TileType.White | TileType.King) => WhiteLetters[code - TileType.WhitePawn],
            >= TileType.BlackPawn and <= (TileType.Black | TileType.King) => BlackLetters[code - TileType.BlackPawn],
            _ => '\0',
        };
    }
}
