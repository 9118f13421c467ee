namespace ChessEngine;

/// <summary>
/// The engine's only entrance: built for one position, asked one or a few questions, then dropped.
/// Answers leave it as <see cref="MoveData"/> in board coordinates. A solver may be built on one
/// thread and then used by one other thread alone; it is never safe for two threads at once.
/// </summary>
public sealed class ChessSolver
{
    internal const string DepthError = "Depth can't be equal or smaller than zero!";

    /// <summary>
    /// The most squares a board may span in either direction. Larger boards would overflow the
    /// square tables or keep a search busy for minutes, so they are refused up front.
    /// </summary>
    public const int MaxSide = 32;

    /// <summary>
    /// The deepest perft: as deep as the deepest search the level tool runs (a mate in 9, 18 plies).
    /// A tree that deep already takes hours on a crowded board, and the recursion must not run out of stack.
    /// </summary>
    public const int MaxPerftDepth = 18;

    private readonly Board _board;
    private readonly int _width;
    private readonly int _height;
    private readonly MoveGenerator _moveGenerator;
    private readonly ChessSolverConfig _chessSolverConfig;
    private readonly Evaluator _evaluator;

    /// <summary>Lays the tiles and pieces out on the tiles' bounding rectangle from (0, 0); squares that are not tiles are holes.</summary>
    /// <param name="tiles">The board's squares; copied.</param>
    /// <param name="pieces">The pieces, each on a tile; copied. A later piece on the same square replaces an earlier one.</param>
    /// <param name="isWhiteToMove">The side to move, which a search maximises for.</param>
    /// <param name="isPlayerWhite">The player's colour; its pawns move towards +y. Replaces the configuration's own flag.</param>
    /// <param name="chessSolverConfig">Rules and search depth.</param>
    /// <exception cref="ArgumentOutOfRangeException">A tile or piece has a negative coordinate, or a piece type is unknown.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The tiles span more than <see cref="MaxSide"/> squares in a direction.</exception>
    /// <exception cref="ArgumentException">A piece stands on a square that is not a tile.</exception>
    public ChessSolver(IEnumerable<Vector2Int> tiles, IReadOnlyList<Piece> pieces, bool isWhiteToMove, bool isPlayerWhite, ChessSolverConfig chessSolverConfig)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentNullException.ThrowIfNull(pieces);
        _chessSolverConfig = chessSolverConfig with { IsPlayerWhite = isPlayerWhite };

        var tileSet = new HashSet<Vector2Int>(tiles);
        int maxX = 0, maxY = 0;
        foreach (var tile in tileSet)
        {
            if (tile.X < 0 || tile.Y < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(tiles), tile, $"Tile {tile} has a negative coordinate; boards start at (0, 0)");
            }

            if (tile.X >= MaxSide || tile.Y >= MaxSide)
            {
                throw new ArgumentOutOfRangeException(nameof(tiles), tile, $"Tile {tile} lies outside the largest board the engine plays, {MaxSide} by {MaxSide} squares");
            }

            maxX = Math.Max(maxX, tile.X);
            maxY = Math.Max(maxY, tile.Y);
        }

        _width = maxX + 1;
        _height = maxY + 1;
        var board = new int[_width * _height];
        var precomputedData = new PrecomputedData(_width, _height, tileSet, isPlayerWhite);
        foreach (var tile in tileSet)
        {
            board[Index(tile)] = TileType.Empty;
        }

        foreach (var piece in pieces)
        {
            var code = TileType.ToTileType(piece.Type) | TileType.ColourBit(piece.IsWhite);
            if (piece.Pos.X < 0 || piece.Pos.Y < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(pieces), piece, $"Piece {Describe(piece)} has a negative coordinate");
            }

            if (!tileSet.Contains(piece.Pos))
            {
                throw new ArgumentException($"Piece {Describe(piece)} does not stand on a tile", nameof(pieces));
            }

            board[Index(piece.Pos)] = code;
        }

        _board = new Board(board, _width, _height, isWhiteToMove, isPlayerWhite);
        _moveGenerator = new MoveGenerator(precomputedData, chessSolverConfig, _board);
        _evaluator = new Evaluator(_moveGenerator, _board, chessSolverConfig);
    }

    internal Board Board => _board;

    /// <summary>Helper threads the best-move search may take (see <see cref="Search"/>); the benchmarks set 0 to time it alone.</summary>
    internal int HelperThreads { get; set; } = Search.SpareCores;

    internal MoveGenerator MoveGenerator => _moveGenerator;

    internal ChessSolverConfig Config => _chessSolverConfig;

    /// <summary>True when play has ended for the side to move; <paramref name="state"/> says how, or is <see cref="GameState.Move"/>.</summary>
    public bool IsGameOver(out GameState state) => _evaluator.IsGameOver(out state);

    /// <summary>
    /// The first move of the best line. False, with a record of the final state and depth 0, when the
    /// game is already over; false with <see cref="GameState.None"/> when the search found no move.
    /// </summary>
    /// <exception cref="InvalidOperationException">The configured depth is below 1 on a game that goes on.</exception>
    public bool TryGetBestMove(out MoveData moveData) => TryGetBestMove(out moveData, CancellationToken.None);

    /// <summary>As <see cref="TryGetBestMove(out MoveData)"/>, stopping early when <paramref name="cancellation"/> is requested.</summary>
    /// <exception cref="OperationCanceledException">The search was cancelled; drop this solver, its later answers may differ in tie order.</exception>
    public bool TryGetBestMove(out MoveData moveData, CancellationToken cancellation)
    {
        // Only the first move is asked for, so the search may take helpers: they can change which of
        // equally good lines it shows after that move, never the move.
        if (!TrySearch(cancellation, HelperThreads, out var results, out moveData))
        {
            return false;
        }

        moveData = ToMoveData(results.Moves[0], results);
        return true;
    }

    /// <summary>The whole best line in playing order; on an ended game or a search without a move, one record as <see cref="TryGetBestMove(out MoveData)"/> gives.</summary>
    /// <exception cref="InvalidOperationException">The configured depth is below 1 on a game that goes on.</exception>
    public bool TryGetBestMoveChain(out List<MoveData> moveData) => TryGetBestMoveChain(out moveData, CancellationToken.None);

    /// <summary>As <see cref="TryGetBestMoveChain(out List{MoveData})"/>, stopping early when <paramref name="cancellation"/> is requested.</summary>
    /// <exception cref="OperationCanceledException">The search was cancelled; drop this solver, its later answers may differ in tie order.</exception>
    public bool TryGetBestMoveChain(out List<MoveData> moveData, CancellationToken cancellation)
    {
        moveData = [];
        if (!TrySearch(cancellation, 0, out var results, out var ended))
        {
            moveData.Add(ended);
            return false;
        }

        foreach (var move in results.Moves)
        {
            moveData.Add(ToMoveData(move, results));
        }

        return true;
    }

    /// <summary>The legal moves of the side to move, or with <paramref name="isOpposite"/> of the other side as if it were to move.</summary>
    public List<MoveData> GetLegalMoves(bool isOpposite) => LegalMoves(isOpposite, -1);

    /// <summary>The legal moves of the side to move that start on <paramref name="pos"/>; none for a square outside the board.</summary>
    public List<MoveData> GetLegalMoves(Vector2Int pos)
    {
        var inside = pos.X >= 0 && pos.X < _width && pos.Y >= 0 && pos.Y < _height;
        return inside ? LegalMoves(false, Index(pos)) : [];
    }

    /// <summary>
    /// Why the position cannot arise in play, or null when it can: a colour with more than one king,
    /// or a side to move that could take a king (the other side is in check, or the kings touch). A
    /// side without a king is allowed; puzzles often leave out the player's king.
    /// </summary>
    public string? FindIllegality()
    {
        int white = 0, black = 0;
        foreach (var code in _board.Squares)
        {
            if (TileType.Is(code, TileType.King))
            {
                if ((code & TileType.White) != 0)
                {
                    white++;
                }
                else
                {
                    black++;
                }
            }
        }

        if (white > 1 || black > 1)
        {
            return white > 1 ? $"White has {white} kings" : $"Black has {black} kings";
        }

        return _evaluator.CanCaptureKing()
            ? $"{(_board.IsWhiteToMove ? "Black" : "White")}, not to move, is in check (or the kings touch)"
            : null;
    }

    /// <summary>Counts the leaves of the legal-move tree <paramref name="depth"/> plies deep, at most <see cref="MaxPerftDepth"/>.</summary>
    public long Perft(int depth)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(depth);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(depth, MaxPerftDepth);
        _moveGenerator.ReservePlies(depth);
        return PerftCounter.Count(_board, _moveGenerator, depth);
    }

    private bool TrySearch(CancellationToken cancellation, int helpers, out SearchResults results, out MoveData ended)
    {
        results = null!;
        if (IsGameOver(out var state))
        {
            ended = new MoveData(state, 0);
            return false;
        }

        if (_chessSolverConfig.Depth <= 0)
        {
            throw new InvalidOperationException(DepthError);
        }

        var search = new Search(_board, _moveGenerator, _chessSolverConfig, cancellation) { Helpers = helpers };
        results = search.StartSearch(_chessSolverConfig.Depth);
        if (search.WasCancelled)
        {
            throw new OperationCanceledException(cancellation);
        }

        if (results.Moves.Length == 0)
        {
            // Every root move scored at the window's bound; there is no move to report.
            ended = new MoveData(GameState.None, results.Depth);
            return false;
        }

        ended = default;
        return true;
    }

    private List<MoveData> LegalMoves(bool isOpposite, int startTile)
    {
        var moves = _moveGenerator.GenerateLegalMoves(_board, isOpposite);
        var records = new List<MoveData>(moves.Count);
        foreach (var move in _moveGenerator[moves])
        {
            if (startTile < 0 || move.StartTile == startTile)
            {
                records.Add(new MoveData(Coordinates(move.StartTile), Coordinates(move.EndTile), GameState.Move, false, -1, Promotion(move)));
            }
        }

        _moveGenerator.ReturnMoveList(moves);
        return records;
    }

    private MoveData ToMoveData(Move move, SearchResults results) => new(
        Coordinates(move.StartTile),
        Coordinates(move.EndTile),
        GameState.Move,
        results.Result.EndState == GameState.CheckMate,
        results.Depth,
        Promotion(move));

    private static PieceType? Promotion(Move move) => move.IsPromotion ? TileType.ToPieceType(move.PromotionType) : null;

    private static string Describe(Piece piece) => $"{(piece.IsWhite ? "white" : "black")} {piece.Type} at {piece.Pos}";

    private int Index(Vector2Int pos) => _width * pos.Y + pos.X;

    private Vector2Int Coordinates(int index) => new(index % _width, index / _width);
}
