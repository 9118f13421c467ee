using System.Runtime.CompilerServices;

namespace ChessEngine;

/// <summary>
/// The position: a flat array of tile codes over the board's bounding rectangle, each colour's
/// occupied squares in a live list, the king squares and the side to move. Moves are made and
/// taken back in place.
/// </summary>
/// <remarks>
/// The order of the piece lists is part of the engine's behaviour: generation walks them front to
/// back and the search keeps the first of equally good moves. A capture taken back puts the captured
/// piece at the end of its list, as every make and take-back here does.
/// </remarks>
[SkipLocalsInit]
internal sealed partial class Board : IEquatable<Board>
{
    private const int BlackSide = 0;
    private const int WhiteSide = 1;

    private readonly int[] _boardArray;
    private readonly int _width;
    private readonly int _height;
    private readonly bool _isWhiteUp;
    private readonly bool _hasWhiteKing;
    private readonly bool _hasBlackKing;

    // Per side (0 black, 1 white): the piece list, its length, and the summed material of its codes.
    private readonly int[][] _pieceIndices = new int[2][];
    private readonly int[] _pieceCounts = new int[2];
    private readonly int[] _material = new int[2];

    // Where each side's king really stands, for the attack test (-1 once captured); only meaningful
    // for a side that started with exactly one king. The evaluation reads _whiteKing/_blackKing,
    // which follow their own rules below.
    private readonly int[] _kingSquare = [-1, -1];
    private readonly int[] _kingCount = new int[2];

    // Row and column of every flat index, so the evaluation never divides.
    private readonly int[] _xOf;
    private readonly int[] _yOf;
    private readonly bool[] _promotionRowOfWhite;
    private readonly bool[] _promotionRowOfBlack;

    private int _whiteKing;
    private int _blackKing;

    public Board(int[] board, int width, int height, bool isWhiteToMove, bool isWhiteUp)
    {
        _boardArray = board;
        _width = width;
        _height = height;
        IsWhiteToMove = isWhiteToMove;
        _isWhiteUp = isWhiteUp;

        var counts = new int[2];
        foreach (var code in board)
        {
            if (code > TileType.Empty)
            {
                counts[SideOf(code)]++;
            }
        }

        _pieceIndices[WhiteSide] = new int[counts[WhiteSide]];
        _pieceIndices[BlackSide] = new int[counts[BlackSide]];
        for (var i = 0; i < board.Length; i++)
        {
            var code = board[i];
            if (code <= TileType.Empty)
            {
                continue;
            }

            var side = SideOf(code);
            _pieceIndices[side][_pieceCounts[side]++] = i;
            _material[side] += Weights.GetWeight(code);
            if (TileType.Is(code, TileType.King))
            {
                _kingSquare[side] = i;
                _kingCount[side]++;
                if (side == WhiteSide)
                {
                    _whiteKing = i;
                    _hasWhiteKing = true;
                }
                else
                {
                    _blackKing = i;
                    _hasBlackKing = true;
                }
            }
        }

        _xOf = new int[board.Length];
        _yOf = new int[board.Length];
        _promotionRowOfWhite = new bool[board.Length];
        _promotionRowOfBlack = new bool[board.Length];
        for (var i = 0; i < board.Length; i++)
        {
            _xOf[i] = i % width;
            _yOf[i] = i / width;
            var top = i / width + 1 == height;
            var bottom = i < width;
            _promotionRowOfWhite[i] = isWhiteUp ? top : bottom;
            _promotionRowOfBlack[i] = isWhiteUp ? bottom : top;
        }
    }

    /// <summary>A board of its own in this one's exact state: squares, piece lists in their order, and both king indices wherever they stand.</summary>
    public Board Copy() => new(this);

    private Board(Board source)
    {
        _boardArray = (int[])source._boardArray.Clone();
        _width = source._width;
        _height = source._height;
        _isWhiteUp = source._isWhiteUp;
        _hasWhiteKing = source._hasWhiteKing;
        _hasBlackKing = source._hasBlackKing;
        _pieceIndices[WhiteSide] = (int[])source._pieceIndices[WhiteSide].Clone();
        _pieceIndices[BlackSide] = (int[])source._pieceIndices[BlackSide].Clone();
        source._pieceCounts.CopyTo(_pieceCounts, 0);
        source._material.CopyTo(_material, 0);
        source._kingSquare.CopyTo(_kingSquare, 0);
        source._kingCount.CopyTo(_kingCount, 0);
        _xOf = source._xOf;
        _yOf = source._yOf;
        _promotionRowOfWhite = source._promotionRowOfWhite;
        _promotionRowOfBlack = source._promotionRowOfBlack;
        _whiteKing = source._whiteKing;
        _blackKing = source._blackKing;
        IsWhiteToMove = source.IsWhiteToMove;
    }

    public bool IsWhiteToMove { get; set; }

    public int Length => _boardArray.Length;

    public int Width => _width;

    public int Height => _height;

    public int this[int i] => _boardArray[i];

    /// <summary>The squares themselves, for the generator's inner loops.</summary>
    internal int[] Squares => _boardArray;

    internal int WhiteKingIndex => _whiteKing;

    internal int BlackKingIndex => _blackKing;

    public int GetPieceCount(bool isWhite) => _pieceCounts[Side(isWhite)];

    public bool HasPieces(bool isWhite) => _pieceCounts[Side(isWhite)] > 0;

    public bool HasPiecesOfCurrent() => HasPieces(IsWhiteToMove);

    public bool HasKing(bool isWhite) => isWhite ? _hasWhiteKing : _hasBlackKing;

    public bool HasKing() => HasKing(IsWhiteToMove);

    public ReadOnlySpan<int> GetPieceIndices() => GetPieceIndices(IsWhiteToMove);

    public ReadOnlySpan<int> GetPieceIndices(bool isWhite)
    {
        var side = Side(isWhite);
        return _pieceIndices[side].AsSpan(0, _pieceCounts[side]);
    }

    public bool IsPromotable(int idx) => IsWhiteToMove ? _promotionRowOfWhite[idx] : _promotionRowOfBlack[idx];

    /// <summary>Whether the given side started with more than one king, where only a full scan can tell check.</summary>
    internal bool HasSeveralKings(bool isWhite) => _kingCount[Side(isWhite)] > 1;

    /// <summary>The square of the given side's only king, or -1 when it has none (or several).</summary>
    internal int KingSquare(bool isWhite)
    {
        var side = Side(isWhite);
        return _kingCount[side] == 1 ? _kingSquare[side] : -1;
    }

    private static int Side(bool isWhite) => isWhite ? WhiteSide : BlackSide;

    private static int SideOf(int code) => (code & TileType.White) != 0 ? WhiteSide : BlackSide;

    private static string SideName(int side) => side == WhiteSide ? "white" : "black";
}
