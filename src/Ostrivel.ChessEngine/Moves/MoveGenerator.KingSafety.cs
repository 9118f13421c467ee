namespace ChessEngine;

internal sealed partial class MoveGenerator
{
    /// <summary>
    /// Tells whether a move of the side to move leaves its only king unattacked, for one position.
    /// Squares are changed for the test and restored; the piece lists are not touched.
    /// </summary>
    /// <remarks>
    /// When the king is not in check before the move, only a line through the square the piece
    /// leaves can open onto it (a capture only removes attackers, and knights, pawns and the king
    /// do not depend on blockers), so one ray from the king decides.
    /// </remarks>
    private readonly ref struct KingSafety
    {
        private readonly MoveGenerator _generator;
        private readonly int[] _squares;
        private readonly int _king;
        private readonly int _attacker;
        private readonly bool _inCheck;

        public KingSafety(MoveGenerator generator, Board board)
        {
            _generator = generator;
            _squares = board.Squares;
            _king = board.KingSquare(board.IsWhiteToMove);
            _attacker = board.IsWhiteToMove ? TileType.Black : TileType.White;
            _inCheck = _king >= 0 && generator.IsAttacked(_squares, _king, _attacker);
        }

        public bool IsLegal(in Move move)
        {
            var squares = _squares;
            var moving = squares[move.StartTile];
            int king;
            if (TileType.Is(moving, TileType.King))
            {
                king = move.EndTile;
            }
            else if (_king < 0)
            {
                return true;
            }
            else
            {
                king = _king;
                if (!_inCheck)
                {
                    var d = _generator._precomputedData.RayDirection(king, move.StartTile);
                    if (d < 0)
                    {
                        return true;
                    }

                    var captured = squares[move.EndTile];
                    squares[move.EndTile] = moving;
                    squares[move.StartTile] = TileType.Empty;
                    var opened = _generator.IsAttackedAlong(squares, king, d, _attacker);
                    squares[move.StartTile] = moving;
                    squares[move.EndTile] = captured;
                    return !opened;
                }
            }

            var taken = squares[move.EndTile];
            squares[move.EndTile] = moving;
            squares[move.StartTile] = TileType.Empty;
            var attacked = _generator.IsAttacked(squares, king, _attacker);
            squares[move.StartTile] = moving;
            squares[move.EndTile] = taken;
            return !attacked;
        }
    }
}
