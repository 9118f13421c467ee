/*
 * Packs a piece's kind and colour into one int, so a mask reads either part. Every piece code is
 * greater than Empty, which lets the board tell pieces from holes and empty squares with one
 * comparison.
 */
namespace ChessEngine;

/// <summary>
/// Tile codes: a piece kind in the low three bits ORed with one colour bit; 0 is a hole and 1 an
/// empty square.
/// </summary>
internal static class TileType
{
    public const int NotBoard = 0;
    public const int Empty = 1;
    public const int Pawn = 2;
    public const int Knight = 3;
    public const int Bishop = 4;
    public const int Rook = 5;
    public const int Queen = 6;
    public const int King = 7;
    public const int Black = 8;
    public const int White = 16;
    public const int WhitePawn = White | Pawn;
    public const int BlackPawn = Black | Pawn;

    public const int KindMask = 7;

    /// <summary>
    /// The type must be a bare kind from 0 to 7; a coloured code such as WhitePawn (18) never
    /// matches, since the mask strips the colour from the tile only.
    /// </summary>
    public static bool Is(int tile, int type) => (tile & KindMask) == type;

    public static int ColourBit(bool isWhite) => isWhite ? White : Black;

    /// <summary>
    /// Colour is dropped, so 18 and 10 both give a pawn; a hole or an empty square throws.
    /// </summary>
    public static PieceType ToPieceType(int tileType) => (tileType & KindMask) switch
    {
        Pawn => PieceType.Pawn,
        Knight => PieceType.Knight,
        Bishop => PieceType.Bishop,
        Rook => PieceType.Rook,
        Queen => PieceType.Queen,
        King => PieceType.King,
        _ => throw new ArgumentOutOfRangeException("Can't convert tile!", tileType, $"Tile code {tileType} holds no piece"),
    };

    /// <summary>
    /// The result carries no colour; OR it with ColourBit before placing it on a board, where a
    /// code without the white bit counts as black.
    /// </summary>
    public static int ToTileType(PieceType pieceType) => pieceType switch
    {
        PieceType.King => King,
        PieceType.Pawn => Pawn,
        PieceType.Knight => Knight,
        PieceType.Bishop => Bishop,
        PieceType.Rook => Rook,
        PieceType.Queen => Queen,
        _ => throw new ArgumentOutOfRangeException(nameof(pieceType), pieceType, $"Piece type {(int)pieceType} is not a chess piece"),
    };
}
