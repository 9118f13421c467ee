namespace ChessEngine;

internal sealed partial class Board
{
    /// <summary>Material of the given colour minus the other's, plus the king-hunting term.</summary>
    public int GetEvaluation(bool isWhite)
    {
        var material = _material[WhiteSide] - _material[BlackSide];
        return (isWhite ? material : -material) + GetEndgameScore(isWhite);
    }

    /// <summary>
    /// Rewards driving the enemy king away from the middle and bringing the own king close to it.
    /// Reads the king indices even for a colour without a king.
    /// </summary>
    public int GetEndgameScore(bool isWhite) => GetEndgameScore(isWhite, _whiteKing, _blackKing);

    /// <summary>
    /// The evaluation after a move, without making it: material changes by what is taken and what a
    /// pawn becomes, and a king index on the start square goes with the piece.
    /// </summary>
    public int GetEvaluationAfter(bool isWhite, in Move move)
    {
        var mover = Side(IsWhiteToMove);
        Span<int> material = [_material[BlackSide], _material[WhiteSide]];
        if (move.IsCapture)
        {
            material[mover ^ 1] -= Weights.GetWeight(move.Type);
        }

        if (move.IsPromotion)
        {
            material[mover] += Weights.GetWeight(move.PromotionType) - Weights.GetWeight(_boardArray[move.StartTile]);
        }

        var difference = material[WhiteSide] - material[BlackSide];
        var whiteKing = _whiteKing == move.StartTile ? move.EndTile : _whiteKing;
        var blackKing = _blackKing == move.StartTile ? move.EndTile : _blackKing;
        return (isWhite ? difference : -difference) + GetEndgameScore(isWhite, whiteKing, blackKing);
    }

    private int GetEndgameScore(bool isWhite, int whiteKing, int blackKing)
    {
        var own = isWhite ? whiteKing : blackKing;
        var enemy = isWhite ? blackKing : whiteKing;
        int ex = _xOf[enemy], ey = _yOf[enemy], ox = _xOf[own], oy = _yOf[own];
        int hw = _width / 2, hh = _height / 2;
        var centre = Math.Max(hw - ex - 1, ex - hw) + Math.Max(hh - ey - 1, ey - hh);
        var distance = Math.Abs(ox - ex) + Math.Abs(oy - ey);
        return centre - distance + 14;
    }
}
