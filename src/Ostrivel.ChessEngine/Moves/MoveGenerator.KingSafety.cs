namespace ChessEngine;

internal sealed partial class MoveGenerator
{
    /// <summary>
    /// Tells whether a move of the side to move leaves its only king unattacked, for one position.
    /// What attacks the king is worked out once, so most moves are settled without a full attack
    /// test. Squares are changed for the test and restored; the piece lists are not touched.
    /// </summary>
    /// <remarks>
    /// Apart from the king's own moves, a move can only fail by opening a line through the square the
    /// piece leaves (a capture only removes attackers, and knights, pawns and the king do not depend
    /// on blockers), so one ray from the king decides, once the move has dealt with any check: in
    /// double check only the king may move, and a single check must be captured or, when it comes
    /// from a slider, blocked.
    /// </remarks>
    internal readonly struct KingSafety
    {
        private readonly MoveGenerator _generator;
        private readonly int[] _squares;
        private readonly int _king;
        private readonly int _attacker;

        // How many pieces attack the king (two stands for two or more); for a single one its square,
        // and when it slides the queen direction from the king towards it and its distance in steps.
        private readonly int _checks;
        private readonly int _checker;
        private readonly int _checkDirection;
        private readonly int _checkSteps;

        /// <summary>For a side with at most one king; several kings need the make-and-test filter.</summary>
        public KingSafety(MoveGenerator generator, Board board)
        {
            _generator = generator;
            _squares = board.Squares;
            _king = board.KingSquare(board.IsWhiteToMove);
            _attacker = board.IsWhiteToMove ? TileType.Black : TileType.White;
            _checker = -1;
            _checkDirection = -1;
            _checks = _king >= 0 ? generator.FindCheckers(_squares, _king, _attacker, out _checker, out _checkDirection, out _checkSteps) : 0;
        }

        public bool InCheck => _checks > 0;

        /// <summary>In double check only the king can move.</summary>
        public bool OnlyKingMoves => _checks > 1;

        public int King => _king;

        /// <summary>The square of the only checker.</summary>
        public int Checker => _checker;

        /// <summary>The queen direction from the king towards a sliding checker, else -1.</summary>
        public int CheckDirection => _checkDirection;

        /// <summary>How many squares answer the check: a slider's line up to and with it, else its square alone.</summary>
        public int CheckSteps => _checkDirection >= 0 ? _checkSteps : 1;

        public bool IsLegal(in Move move)
        {
            var squares = _squares;
            var moving = squares[move.StartTile];
            if (TileType.Is(moving, TileType.King))
            {
                var taken = squares[move.EndTile];
                squares[move.EndTile] = moving;
                squares[move.StartTile] = TileType.Empty;
                var attacked = _generator.IsAttacked(squares, move.EndTile, _attacker);
                squares[move.StartTile] = moving;
                squares[move.EndTile] = taken;
                return !attacked;
            }

            if (_king < 0)
            {
                return true;
            }

            if (_checks != 0 && (_checks > 1 || !AnswersCheck(move.EndTile)))
            {
                return false;
            }

            var d = _generator._precomputedData.RayDirection(_king, move.StartTile);
            if (d < 0)
            {
                return true;
            }

            var captured = squares[move.EndTile];
            squares[move.EndTile] = moving;
            squares[move.StartTile] = TileType.Empty;
            var opened = _generator.IsAttackedAlong(squares, _king, d, _attacker);
            squares[move.StartTile] = moving;
            squares[move.EndTile] = captured;
            return !opened;
        }

        /// <summary>The only checker is taken there, or its line to the king is blocked there.</summary>
        private bool AnswersCheck(int end)
        {
            if (end == _checker)
            {
                return true;
            }

            if (_checkDirection < 0)
            {
                return false;
            }

            var data = _generator._precomputedData;
            return data.RayDirection(_king, end) == _checkDirection && data.Steps(_king, end) < _checkSteps;
        }
    }
}
