namespace ChessEngine;

internal sealed partial class MoveGenerator
{
    /// <summary>
    /// Whether <see cref="GivesCheck"/> and <see cref="CheckSquares"/> can answer here: the side not
    /// to move has at most one king, and nothing attacks it now. Every move a search makes is legal,
    /// so below the root the side that just moved never stands in check.
    /// </summary>
    public static bool CanTellChecks(Board board) => !board.HasSeveralKings(!board.IsWhiteToMove);

    [System.Diagnostics.Conditional("DEBUG")]
    public void AssertNotInCheck(Board board) =>
        System.Diagnostics.Debug.Assert(!IsInCheck(board, !board.IsWhiteToMove), "the side that just moved is not in check");

    /// <summary>
    /// Whether the move leaves the other side's only king attacked, without making it: with nothing
    /// attacking that king before, only the moved piece itself or a line through the square it
    /// leaves can. Asks <see cref="CanTellChecks"/> first. Squares are changed for the test and restored.
    /// </summary>
    public bool GivesCheck(Board board, in Move move)
    {
        var king = board.KingSquare(!board.IsWhiteToMove);
        if (king < 0)
        {
            return false;
        }

        var squares = board.Squares;
        var moving = squares[move.StartTile];
        var placed = move.IsPromotion ? move.PromotionType : moving;
        var taken = squares[move.EndTile];
        squares[move.StartTile] = TileType.Empty;
        squares[move.EndTile] = placed;
        var kind = placed & TileType.KindMask;
        var check = kind is TileType.Queen or TileType.Rook or TileType.Bishop
            ? SliderReaches(squares, king, move.EndTile, kind)
            : StepReaches(_precomputedData.AttackTable(placed), move.EndTile, king);
        if (!check)
        {
            var d = _precomputedData.RayDirection(king, move.StartTile);
            check = d >= 0 && IsAttackedAlong(squares, king, d, board.IsWhiteToMove ? TileType.White : TileType.Black);
        }

        squares[move.EndTile] = taken;
        squares[move.StartTile] = moving;
        return check;
    }

    /// <summary>
    /// What <see cref="GivesCheck"/> answers for the moves of one position, read from lines drawn
    /// once from the other side's king: along each queen direction, how far it sees, and which piece
    /// of the side to move stands first in line before one of its own sliders (a move off that line
    /// uncovers check). Asks <see cref="CanTellChecks"/> first. A promotion goes to <see cref="MoveGenerator.GivesCheck"/>,
    /// because its queen may see through the square the pawn leaves.
    /// </summary>
    internal readonly ref struct CheckSquares
    {
        private readonly MoveGenerator _generator;
        private readonly int _king;
        private readonly Span<int> _reach;
        private readonly Span<int> _uncovers;

        /// <param name="lines">Room for sixteen numbers, kept for the position's lifetime.</param>
        public CheckSquares(MoveGenerator generator, Board board, Span<int> lines)
        {
            _generator = generator;
            _king = board.KingSquare(!board.IsWhiteToMove);
            _reach = lines[..8];
            _uncovers = lines[8..16];
            if (_king < 0)
            {
                return;
            }

            var squares = board.Squares;
            var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
            var queen = generator._precomputedData.Queen;
            for (var d = 0; d < 8; d++)
            {
                var b = _king;
                var steps = queen.Counts[(_king * 8) + d];
                var offset = queen.Offsets[d];
                _reach[d] = steps;
                _uncovers[d] = -1;
                for (var step = 1; step <= steps; step++)
                {
                    b += offset;
                    var t = squares[b];
                    if (t == TileType.Empty)
                    {
                        continue;
                    }

                    _reach[d] = step;
                    if ((t & own) != 0 && SliderBehind(squares, b, d, offset, steps - step, own))
                    {
                        _uncovers[d] = b;
                    }

                    break;
                }
            }
        }

        public bool GivesCheck(Board board, in Move move)
        {
            if (move.IsPromotion)
            {
                return _generator.GivesCheck(board, move);
            }

            if (_king < 0)
            {
                return false;
            }

            var data = _generator._precomputedData;
            var moving = board.Squares[move.StartTile];
            var kind = moving & TileType.KindMask;
            if (kind is TileType.Queen or TileType.Rook or TileType.Bishop)
            {
                var d = data.RayDirection(_king, move.EndTile);
                if (d >= 0 && (kind == TileType.Queen || (kind == TileType.Rook) == ((d & 1) == 0)) && data.Steps(_king, move.EndTile) <= _reach[d])
                {
                    return true;
                }
            }
            else if (StepReaches(data.AttackTable(moving), move.EndTile, _king))
            {
                return true;
            }

            var line = data.RayDirection(_king, move.StartTile);
            return line >= 0 && _uncovers[line] == move.StartTile && data.RayDirection(_king, move.EndTile) != line;
        }

        /// <summary>Whether the first piece past <paramref name="from"/> along the line is a slider of the given colour that moves that way.</summary>
        private static bool SliderBehind(int[] squares, int from, int d, int offset, int steps, int colour)
        {
            var b = from;
            for (var step = 1; step <= steps; step++)
            {
                b += offset;
                var t = squares[b];
                if (t == TileType.Empty)
                {
                    continue;
                }

                var kind = t & TileType.KindMask;
                return (t & colour) != 0 && (kind == TileType.Queen || kind == ((d & 1) == 0 ? TileType.Rook : TileType.Bishop));
            }

            return false;
        }
    }
}
