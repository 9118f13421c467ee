using System.Text;
using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>
/// A mate-in-N puzzle: the tiles, the pieces on them, the player's colour, N and the stored solution.
/// Equality compares everything but the solution, so a re-solved level still equals its source.
/// </summary>
public sealed class LevelData(bool isPlayerWhite, int moveCount) : IEquatable<LevelData>
{
    public bool IsPlayerWhite { get; set; } = isPlayerWhite;
    public int MoveCount { get; set; } = moveCount;
    public List<PieceData> Pieces { get; set; } = [];
    public List<Vector2Int> Board { get; set; } = [];

    /// <summary>The player's moves of the solution in playing order; entry i is the player's move i.</summary>
    public List<MoveInfo> HintMoves { get; set; } = [];

    /// <summary>Largest minus smallest tile coordinate on each axis: the last column and row index.</summary>
    public Vector2Int Size { get; set; }

    /// <summary>A deep copy of tiles and pieces; the hint moves are shared, as nothing changes them in place.</summary>
    public LevelData Copy() => new(IsPlayerWhite, MoveCount)
    {
        Size = Size,
        Board = [.. Board],
        Pieces = Pieces.ConvertAll(p => new PieceData(p.Pos, p.Type, p.IsWhite)),
        HintMoves = [.. HintMoves],
    };

    /// <summary>Mirrors tiles and pieces vertically in place, (x, y) to (x, Size.y - y).</summary>
    public void Flip()
    {
        for (var i = 0; i < Board.Count; i++)
        {
            Board[i] = Mirror(Board[i]);
        }

        foreach (var piece in Pieces)
        {
            piece.Pos = Mirror(piece.Pos);
        }
    }

    private Vector2Int Mirror(Vector2Int pos) => new(pos.X, Size.Y - pos.Y);

    /// <summary>The board as rows from the top: piece letters (white upper case), '0' for a tile, a blank for a hole.</summary>
    public override string ToString()
    {
        var tiles = Board.ToHashSet();
        var text = new StringBuilder();
        for (var y = Size.Y; y >= 0; y--)
        {
            for (var x = 0; x <= Size.X; x++)
            {
                var pos = new Vector2Int(x, y);
                var piece = Pieces.Find(p => p.Pos == pos);
                text.Append(piece is not null ? PieceLetters.Of(piece.Type, piece.IsWhite) : tiles.Contains(pos) ? '0' : ' ');
            }
            text.Append(Environment.NewLine);
        }
        return text.ToString();
    }

    public bool Equals(LevelData? other) =>
        other is not null
        && IsPlayerWhite == other.IsPlayerWhite
        && MoveCount == other.MoveCount
        && Size == other.Size
        && Pieces.SequenceEqual(other.Pieces)
        && Board.SequenceEqual(other.Board);

    public override bool Equals(object? obj) => Equals(obj as LevelData);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(IsPlayerWhite);
        hash.Add(MoveCount);
        hash.Add(Size);
        foreach (var piece in Pieces)
        {
            hash.Add(piece);
        }

        foreach (var tile in Board)
        {
            hash.Add(tile);
        }

        return hash.ToHashCode();
    }
}
