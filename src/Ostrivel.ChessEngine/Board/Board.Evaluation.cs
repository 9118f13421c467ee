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
    public int GetEndgameScore(bool isWhite)
    {
        var own = isWhite ? _whiteKing : _blackKing;
        var enemy = isWhite ? _blackKing : _whiteKing;
        int ex = _xOf[enemy], ey = _yOf[enemy], ox = _xOf[own], oy = _yOf[own];
        int hw = _width / 2, hh = _height / 2;
        var centre = Math.Max(hw - ex - 1, ex - hw) + Math.Max(hh - ey - 1, ey - hh);
        var distance = Math.Abs(ox - ex) + Math.Abs(oy - ey);
        return centre - distance + 14;
    }
}
