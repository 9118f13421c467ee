using System.Diagnostics;

namespace ChessEngine;

internal sealed partial class Board
{
    /// <summary>Both colours have one king and both king indices stand on it, so no quiet move can end on one.</summary>
    internal bool KingIndicesStandOnKings() =>
        _kingCount[WhiteSide] == 1 && _kingCount[BlackSide] == 1 && _kingSquare[WhiteSide] == _whiteKing && _kingSquare[BlackSide] == _blackKing;

    /// <summary>
    /// Neither king index can move whatever is played, as long as no king is taken: a side with one
    /// king has its index on it, and a side without a king has its index on a square that is not a
    /// tile, where no move starts or ends. Then the evaluation reads the position alone.
    /// </summary>
    internal bool KingIndicesStayPut() => IndexStaysPut(WhiteSide, _whiteKing) && IndexStaysPut(BlackSide, _blackKing);

    private bool IndexStaysPut(int side, int index) =>
        _kingCount[side] == 1 ? _kingSquare[side] == index : _kingCount[side] == 0 && _boardArray[index] == TileType.NotBoard;

    /// <summary>The side to move has exactly one king and its king index stands on it.</summary>
    internal bool MoverKingIndexStandsOnKing()
    {
        var side = Side(IsWhiteToMove);
        return _kingCount[side] == 1 && _kingSquare[side] == (side == WhiteSide ? _whiteKing : _blackKing);
    }

    /// <summary>The king index the evaluation reads for a colour, wherever it has wandered.</summary>
    internal int KingIndex(bool isWhite) => isWhite ? _whiteKing : _blackKing;

    public void Move(in Move move)
    {
        Debug.Assert(_boardArray[move.StartTile] > TileType.Empty, "a move starts on a piece");
        var mover = Side(IsWhiteToMove);
        var other = mover ^ 1;

        if (move.StartTile == _whiteKing)
        {
            _whiteKing = move.EndTile;
        }

        if (move.StartTile == _blackKing)
        {
            _blackKing = move.EndTile;
        }

        Replace(mover, move.StartTile, move.EndTile);
        var moving = _boardArray[move.StartTile];
        if (move.Type != TileType.Empty)
        {
            Remove(other, move.EndTile);
            _material[other] -= Weights.GetWeight(move.Type);
            if (TileType.Is(move.Type, TileType.King))
            {
                _kingSquare[other] = -1;
            }
        }

        if (TileType.Is(moving, TileType.King))
        {
            _kingSquare[mover] = move.EndTile;
        }

        if (move.IsPromotion)
        {
            _material[mover] += Weights.GetWeight(move.PromotionType) - Weights.GetWeight(moving);
            _boardArray[move.EndTile] = move.PromotionType;
        }
        else
        {
            _boardArray[move.EndTile] = moving;
        }

        _boardArray[move.StartTile] = TileType.Empty;
        IsWhiteToMove = !IsWhiteToMove;
    }

    public void UndoMove(in Move move)
    {
        IsWhiteToMove = !IsWhiteToMove;
        var mover = Side(IsWhiteToMove);
        var other = mover ^ 1;

        if (_whiteKing == move.EndTile)
        {
            _whiteKing = move.StartTile;
        }

        if (_blackKing == move.EndTile)
        {
            _blackKing = move.StartTile;
        }

        Replace(mover, move.EndTile, move.StartTile);
        if (move.Type != TileType.Empty)
        {
            Append(other, move.EndTile);
            _material[other] += Weights.GetWeight(move.Type);
            if (TileType.Is(move.Type, TileType.King))
            {
                _kingSquare[other] = move.EndTile;
            }
        }

        var moved = _boardArray[move.EndTile];
        var restored = moved;
        if (move.IsPromotion)
        {
            restored = IsWhiteToMove ? TileType.WhitePawn : TileType.BlackPawn;
            _material[mover] += Weights.GetWeight(restored) - Weights.GetWeight(moved);
        }

        if (TileType.Is(restored, TileType.King))
        {
            _kingSquare[mover] = move.StartTile;
        }

        _boardArray[move.StartTile] = restored;
        _boardArray[move.EndTile] = move.Type;
    }

    /// <summary>
    /// What making and at once taking back a move leaves behind, without touching the squares: a
    /// captured piece moves to the end of its list, and a king index standing on the end square
    /// moves to the start square.
    /// </summary>
    internal void ApplyMakeUndoTrace(in Move move)
    {
        if (_whiteKing == move.EndTile)
        {
            _whiteKing = move.StartTile;
        }

        if (_blackKing == move.EndTile)
        {
            _blackKing = move.StartTile;
        }

        if (move.Type != TileType.Empty)
        {
            var other = Side(!IsWhiteToMove);
            Remove(other, move.EndTile);
            Append(other, move.EndTile);
        }
    }

    private void Replace(int side, int from, int to)
    {
        var list = _pieceIndices[side];
        var count = _pieceCounts[side];
        for (var i = 0; i < count; i++)
        {
            if (list[i] == from)
            {
                list[i] = to;
                return;
            }
        }

        throw MissingSquare(side, from);
    }

    private void Remove(int side, int square)
    {
        var list = _pieceIndices[side];
        var count = _pieceCounts[side];
        for (var i = 0; i < count; i++)
        {
            if (list[i] == square)
            {
                // Lists hold a handful of pieces: a plain loop beats a library copy here.
                for (var j = i + 1; j < count; j++)
                {
                    list[j - 1] = list[j];
                }

                _pieceCounts[side] = count - 1;
                return;
            }
        }

        throw MissingSquare(side, square);
    }

    private void Append(int side, int square)
    {
        var count = _pieceCounts[side];
        if (count == _pieceIndices[side].Length)
        {
            throw new ArgumentOutOfRangeException(nameof(square), square, $"The {SideName(side)} piece list is already full");
        }

        _pieceIndices[side][count] = square;
        _pieceCounts[side] = count + 1;
    }

    private static ArgumentOutOfRangeException MissingSquare(int side, int square) =>
        new(nameof(square), square, $"Square {square} is not in the {SideName(side)} piece list");
}
