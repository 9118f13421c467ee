using System.Runtime.CompilerServices;

namespace ChessEngine;

/// <summary>
/// The best move of the side to move, which maximises throughout, and its principal line. Its answer
/// is that of iterative deepening over plain minimax that stops at the first iteration whose value is
/// a mate: the same value, and of the root moves that reach it the first in the root's sorted order.
/// </summary>
/// <remarks>
/// A value depends on the squares, the side to move, the depth still to search (a mate scores by
/// the depth left where it happens) and, through the evaluation's king term, both king indices, which
/// for a side without a king wander with the moves searched. So the value table is keyed by all of
/// them and holds a value for its own remaining depth only. Under the puzzle scoring a mate's value
/// is bounded by its distance, which prunes lines that cannot matter (mate-distance pruning, and only
/// checks where nothing but a mate on the next ply would count).
/// </remarks>
[SkipLocalsInit]
internal sealed partial class Search
{
    private const int MateBase = 500000;
    private const int MatePerPly = 10000;

    private readonly Board _board;
    private readonly MoveGenerator _moveGenerator;
    private readonly bool _isWhiteMaximizer;
    private readonly ChessSolverConfig _config;
    private readonly CancellationToken _cancellation;

    // Mates and the band values lie in are only known for the plain scoring: stalemate avoidance and
    // help-mate scoring change what a terminal position is worth.
    private readonly bool _puzzleScoring;

    // No evaluation, at any node of any search of this position, lies outside plus or minus this.
    private readonly int _evaluationBound;

    private ValueTable _values = null!;

    // Whether positions have a legal move, by the key of their squares and side to move, salted
    // afresh for every search so that other boards' answers never match.
    private ulong[] _legalMoves = [];
    private ulong _legalSalt;

    // The key of the squares and the side to move, kept through make and take-back.
    private ulong _key;
    private ulong[] _keyStack = [];
    private int _keyDepth;

    // The principal line of every ply, root move first: _lines[ply * _lineStride ..], _lineLengths[ply].
    private Move[] _lines = [];
    private int[] _lineLengths = [];
    private int _lineStride;

    // Quiet moves that caused a cut, two per ply, and how often a piece kind's move to a square did.
    private Move[] _killers = [];
    private int[] _history = [];

    private Move[] _rootMoves = [];

    // The root move the last valued iteration found best, tried first by the next; -1 before any.
    private int _rootBest = -1;

    public Search(Board board, MoveGenerator moveGenerator, ChessSolverConfig config, CancellationToken cancellation = default)
    {
        _board = board;
        _moveGenerator = moveGenerator;
        _isWhiteMaximizer = board.IsWhiteToMove;
        _config = config;
        _cancellation = cancellation;
        _puzzleScoring = !config.AvoidStalemate && !config.IsHelpMate;
        _evaluationBound = EvaluationBound(board, config.AllowPromotion);
    }

    /// <summary>
    /// The last search stopped early because its cancellation was requested; its results mean
    /// nothing. The board is back in its starting squares.
    /// </summary>
    public bool WasCancelled { get; private set; }

    /// <summary>Nodes the last <see cref="StartSearch"/> visited on its own thread (its helpers' not counted), for benchmarks and the tools.</summary>
    public long Nodes { get; private set; }

    public SearchResults StartSearch(int maxDepth)
    {
        var results = new SearchResults();
        Nodes = 0;
        WasCancelled = false;
        if (maxDepth < 1)
        {
            return results;
        }

        Prepare(maxDepth, null);
        var helpers = StartHelpers(maxDepth);
        try
        {
            Iterate(maxDepth, results);
        }
        finally
        {
            StopHelpers(helpers);
        }

        results.Moves = _lines.AsSpan(0, _lineLengths[0]).ToArray();
        return results;
    }

    private void Iterate(int maxDepth, SearchResults results)
    {
        if (_rootMoves.Length == 0)
        {
            ScoreTerminalRoot(maxDepth, results);
        }
        else if (_puzzleScoring)
        {
            SearchPuzzle(maxDepth, results);
        }
        else
        {
            SearchEveryIteration(maxDepth, results);
        }
    }

    /// <summary>
    /// Under the puzzle scoring an iteration's value is a mate exactly when it lies beyond every
    /// evaluation, and the first such iteration answers. So each iteration is first searched in a
    /// window that ends where mates begin: a line shown to mate or be mated needs no exact value there.
    /// Only the iteration that falls outside is searched again, inside the narrow band its mate must
    /// lie in (no earlier iteration mated, so the mate lands on its last ply).
    /// </summary>
    private void SearchPuzzle(int maxDepth, SearchResults results)
    {
        var leastMate = MateBase - _evaluationBound;
        for (var depth = 1; depth <= maxDepth && !WasCancelled; depth++)
        {
            var value = Root(depth, -leastMate, leastMate);
            if (value >= leastMate || value <= -leastMate)
            {
                var band = value > 0 ? MateBase : -MateBase;
                value = Root(depth, band - _evaluationBound - 1, band + _evaluationBound + 1);
                Keep(results, value, depth);
                return;
            }

            Keep(results, value, depth);
        }
    }

    /// <summary>Any other scoring: every iteration valued in the whole window, stopping at the first whose line ends in checkmate.</summary>
    private void SearchEveryIteration(int maxDepth, SearchResults results)
    {
        for (var depth = 1; depth <= maxDepth && !WasCancelled; depth++)
        {
            var value = Root(depth, -Constants.Infinity, Constants.Infinity);
            if (Keep(results, value, depth) == GameState.CheckMate)
            {
                return;
            }
        }
    }

    /// <summary>A root without legal moves: every iteration scores it as it stands, until one finds it mated.</summary>
    private void ScoreTerminalRoot(int maxDepth, SearchResults results)
    {
        var state = !_board.HasPiecesOfCurrent() ? GameState.NoPieces
            : _moveGenerator.IsInCheck(_board, _board.IsWhiteToMove) ? GameState.CheckMate
            : GameState.StaleMate;
        for (var depth = 1; depth <= maxDepth; depth++)
        {
            var score = Terminal(depth, true);
            if (Math.Abs(score) > Math.Abs(results.Depth))
            {
                results.Result = new Result(score, state, true);
                results.Depth = depth;
            }

            if (state == GameState.CheckMate)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The iteration's result kept as plain iterative deepening keeps it: compared with the stored
    /// depth, not the stored score, so an iteration scoring within plus or minus that depth (a
    /// drawn-looking 0) keeps the earlier result. Returns how this iteration's line ends.
    /// </summary>
    private GameState Keep(SearchResults results, int value, int depth)
    {
        if (WasCancelled)
        {
            return GameState.None;
        }

        var endState = _lineLengths[0] == 0 ? GameState.None : LineEnd();
        if (Math.Abs(value) > Math.Abs(results.Depth))
        {
            results.Result = new Result(value, endState, true);
            results.Depth = depth;
        }

        return endState;
    }

    /// <param name="helped">The search this one helps, whose tables it shares, or null for the thread's own.</param>
    private void Prepare(int maxDepth, Search? helped)
    {
        // The root's list is copied out, so no more lists nest than plain deepening nests.
        _moveGenerator.ReservePlies(maxDepth);
        var plies = maxDepth + 2;
        _lineStride = plies;
        _lines = new Move[plies * plies];
        _lineLengths = new int[plies];
        _keyStack = new ulong[plies + 1];
        _killers = new Move[2 * plies];
        _history = new int[_board.Length * 8];
        var bits = Math.Clamp(8 + (2 * maxDepth), 12, 18);
        _values = helped?._values ?? SearchTables.Take(bits);
        _legalMoves = helped?._legalMoves ?? SearchTables.LegalMoves();
        _legalSalt = helped?._legalSalt ?? SearchTables.NextSalt();
        _key = PositionKeys.Of(_board);

        var moves = _moveGenerator.GenerateLegalMoves(_board, false);
        _rootMoves = _moveGenerator[moves].ToArray();
        _moveGenerator.ReturnMoveList(moves);
        MoveSorter.Sort(_rootMoves);
    }

    /// <summary>How the principal line of the last iteration ends: at the horizon, or how its last position has no move.</summary>
    private GameState LineEnd()
    {
        var length = _lineLengths[0];
        for (var i = 0; i < length; i++)
        {
            _board.Move(_lines[i]);
        }

        var state = _moveGenerator.HasAnyLegalMove(_board) ? GameState.Move
            : !_board.HasPiecesOfCurrent() ? GameState.NoPieces
            : _moveGenerator.IsInCheck(_board, _board.IsWhiteToMove) ? GameState.CheckMate
            : GameState.StaleMate;
        for (var i = length - 1; i >= 0; i--)
        {
            _board.UndoMove(_lines[i]);
        }

        return state;
    }

    private void Make(in Move move)
    {
        _keyStack[_keyDepth++] = _key;
        _key = KeyAfter(move);
        _board.Move(move);
    }

    /// <summary>The key of the squares and the side to move once the move is made.</summary>
    private ulong KeyAfter(in Move move)
    {
        var moving = _board[move.StartTile];
        var placed = move.IsPromotion ? move.PromotionType : moving;
        var key = _key ^ PositionKeys.WhiteToMove ^ PositionKeys.Piece(move.StartTile, moving) ^ PositionKeys.Piece(move.EndTile, placed);
        return move.IsCapture ? key ^ PositionKeys.Piece(move.EndTile, move.Type) : key;
    }

    private void Unmake(in Move move)
    {
        _board.UndoMove(move);
        _key = _keyStack[--_keyDepth];
    }

    /// <summary>Counts a node and polls the cancellation now and then; a cancelled search unwinds through the ordinary take-backs.</summary>
    private bool Visit()
    {
        if ((++Nodes & 1023) == 0 && _cancellation.IsCancellationRequested)
        {
            WasCancelled = true;
        }

        return !WasCancelled;
    }

    /// <summary>The score of a mated side with <paramref name="depth"/> plies left, before its evaluation is added.</summary>
    private static int MateScore(int depth) => MateBase + (MatePerPly * depth);

    /// <summary>
    /// The most any evaluation can reach: all material on one side (every pawn a queen where pawns may
    /// promote) plus the widest king term, which never exceeds the board's width and height plus 14.
    /// </summary>
    private static int EvaluationBound(Board board, bool allowPromotion)
    {
        var material = 0;
        for (var i = 0; i < board.Length; i++)
        {
            var code = board[i];
            material += allowPromotion && TileType.Is(code, TileType.Pawn) ? Weights.GetWeight(TileType.Queen) : Weights.GetWeight(code);
        }

        return material + board.Width + board.Height + 14;
    }

    /// <summary>This ply's line becomes the move followed by the line of the child just searched.</summary>
    private void KeepLine(int ply, in Move move)
    {
        var at = ply * _lineStride;
        var child = at + _lineStride;
        var childLength = _lineLengths[ply + 1];
        _lines[at] = move;
        Array.Copy(_lines, child, _lines, at + 1, childLength);
        _lineLengths[ply] = childLength + 1;
    }
}
