using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>The one-letter names of the piece types in level texts: k, p, n, b, r, q.</summary>
public static class PieceLetters
{
    private const string Letters = "kpnbrq";

    /// <summary>The piece's letter, upper case when <paramref name="upper"/> is set.</summary>
    public static char Of(PieceType type, bool upper)
    {
        var index = (int)type;
        if (index is < 0 or >= 6)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "Piece type must be 0 to 5");
        }

        return upper ? char.ToUpperInvariant(Letters[index]) : Letters[index];
    }

    /// <summary>The piece type of a letter in either case; false for any other character.</summary>
    public static bool TryParse(char letter, out PieceType type)
    {
        var index = Letters.IndexOf(char.ToLowerInvariant(letter));
        type = index < 0 ? default : (PieceType)index;
        return index >= 0;
    }
}
