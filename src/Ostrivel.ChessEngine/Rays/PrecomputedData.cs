namespace ChessEngine;

/// <summary>
/// The ray tables of one board shape. Move generation walks plain flat offsets a known number of
/// steps, so it never looks at coordinates or at the tile set.
/// </summary>
internal sealed class PrecomputedData
{
    private const int LongRay = 1000;

    // Indexed by tile code; null where the code is no piece the tables serve.
    private readonly RayTable?[] _moveTables = new RayTable?[Weights.TableSize];
    private readonly RayTable?[] _attackTables = new RayTable?[Weights.TableSize];

    private const int MaxSquaresForRayTable = 1024;

    // The index in the king's direction table of each (sign dx, sign dy), as (sx + 1) * 3 + sy + 1.
    private static readonly sbyte[] DirectionBySign = [5, 6, 7, 4, -1, 0, 3, 2, 1];

    // For every pair (from, square): the queen direction leading from one to the other over tiles,
    // or -1; null on boards too large for a pair table.
    private readonly sbyte[]? _rayDirection;

    public PrecomputedData(int w, int h, IEnumerable<Vector2Int> tiles, bool isPlayerWhite)
    {
        Width = w;
        Height = h;
        IsTile = new bool[w * h];
        XOf = new int[w * h];
        YOf = new int[w * h];
        for (var i = 0; i < w * h; i++)
        {
            XOf[i] = i % w;
            YOf[i] = i / w;
        }

        foreach (var tile in tiles)
        {
            if (tile.X >= 0 && tile.X < w && tile.Y >= 0 && tile.Y < h)
            {
                IsTile[tile.X + tile.Y * w] = true;
            }
        }

        Rook = new RayTable(Dirs.Rook, w, h, IsTile, LongRay);
        Bishop = new RayTable(Dirs.Bishop, w, h, IsTile, LongRay);
        Knight = new RayTable(Dirs.Knight, w, h, IsTile, 1);
        King = new RayTable(Dirs.King, w, h, IsTile, 1);
        Queen = new RayTable(Dirs.King, w, h, IsTile, LongRay);

        // The player's pawns always travel towards +y, whichever colour the player has.
        var whiteMove = isPlayerWhite ? Dirs.BlackPawn : Dirs.WhitePawn;
        var whiteAttack = isPlayerWhite ? Dirs.BlackPawnAttack : Dirs.WhitePawnAttack;
        var blackMove = isPlayerWhite ? Dirs.WhitePawn : Dirs.BlackPawn;
        var blackAttack = isPlayerWhite ? Dirs.WhitePawnAttack : Dirs.BlackPawnAttack;
        WhitePawnMove = new RayTable(whiteMove, w, h, IsTile, 1);
        WhitePawnAttack = new RayTable(whiteAttack, w, h, IsTile, 1);
        BlackPawnMove = new RayTable(blackMove, w, h, IsTile, 1);
        BlackPawnAttack = new RayTable(blackAttack, w, h, IsTile, 1);

        // Squares a pawn of each colour attacks a given square from: the capture directions reversed.
        WhitePawnAttackedFrom = new RayTable(Reversed(whiteAttack), w, h, IsTile, 1);
        BlackPawnAttackedFrom = new RayTable(Reversed(blackAttack), w, h, IsTile, 1);

        // The pair table grows with the square of the board; past a size no puzzle board reaches,
        // directions are worked out from coordinates instead.
        var squares = w * h;
        if (squares <= MaxSquaresForRayTable)
        {
            _rayDirection = new sbyte[squares * squares];
            Array.Fill(_rayDirection, (sbyte)-1);
            for (var from = 0; from < squares; from++)
            {
                for (var d = 0; d < 8; d++)
                {
                    var square = from;
                    for (var step = Queen.Counts[from * 8 + d]; step > 0; step--)
                    {
                        square += Queen.Offsets[d];
                        _rayDirection[from * squares + square] = (sbyte)d;
                    }
                }
            }
        }

        // Every piece but the pawn is looked up by its kind alone; a pawn's code must carry one colour.
        for (var code = 0; code < Weights.TableSize; code++)
        {
            _moveTables[code] = (code & TileType.KindMask) switch
            {
                TileType.Knight => Knight,
                TileType.Bishop => Bishop,
                TileType.Rook => Rook,
                TileType.Queen => Queen,
                TileType.King => King,
                _ => null,
            };
        }

        _moveTables[TileType.WhitePawn] = WhitePawnMove;
        _moveTables[TileType.BlackPawn] = BlackPawnMove;
        Array.Copy(_moveTables, _attackTables, _moveTables.Length);
        _attackTables[TileType.WhitePawn] = WhitePawnAttack;
        _attackTables[TileType.BlackPawn] = BlackPawnAttack;
    }

    public int Width { get; }

    public int Height { get; }

    public bool[] IsTile { get; }

    /// <summary>Column of every flat index.</summary>
    public int[] XOf { get; }

    /// <summary>Row of every flat index.</summary>
    public int[] YOf { get; }

    public RayTable Rook { get; }

    public RayTable Bishop { get; }

    public RayTable Knight { get; }

    public RayTable King { get; }

    /// <summary>The king's directions with long rays.</summary>
    public RayTable Queen { get; }

    public RayTable WhitePawnMove { get; }

    public RayTable WhitePawnAttack { get; }

    public RayTable BlackPawnMove { get; }

    public RayTable BlackPawnAttack { get; }

    public RayTable WhitePawnAttackedFrom { get; }

    public RayTable BlackPawnAttackedFrom { get; }

    public RayTable MoveTable(int pieceType) =>
        (uint)pieceType < Weights.TableSize && _moveTables[pieceType] is { } table ? table : throw new ArgumentException(null, nameof(pieceType));

    public RayTable AttackTable(int pieceType) =>
        (uint)pieceType < Weights.TableSize && _attackTables[pieceType] is { } table ? table : throw new ArgumentException(null, nameof(pieceType));

    /// <summary>
    /// The queen direction in which <paramref name="square"/> lies on the tile ray from
    /// <paramref name="from"/>, or -1 when it lies on none (not in line, or behind a hole).
    /// </summary>
    public int RayDirection(int from, int square)
    {
        if (_rayDirection is { } table)
        {
            return table[from * IsTile.Length + square];
        }

        var dx = XOf[square] - XOf[from];
        var dy = YOf[square] - YOf[from];
        if (dx != 0 && dy != 0 && Math.Abs(dx) != Math.Abs(dy))
        {
            return -1;
        }

        var d = DirectionBySign[(Math.Sign(dx) + 1) * 3 + Math.Sign(dy) + 1];
        return d >= 0 && Math.Max(Math.Abs(dx), Math.Abs(dy)) <= Queen.Counts[from * 8 + d] ? d : -1;
    }

    /// <summary>King steps between two squares: the longer of the column and row distances.</summary>
    public int Steps(int from, int to) => Math.Max(Math.Abs(XOf[to] - XOf[from]), Math.Abs(YOf[to] - YOf[from]));

    public ReadOnlySpan<int> GetMoveCounts(int pieceType, int tile) => MoveTable(pieceType).CountsAt(tile);

    public ReadOnlySpan<int> GetAttackCounts(int pieceType, int tile) => AttackTable(pieceType).CountsAt(tile);

    public int[] GetOffsets(int pieceType) => MoveTable(pieceType).Offsets;

    public int[] GetAttackOffsets(int pieceType) => AttackTable(pieceType).Offsets;

    private static Vector2Int[] Reversed(Vector2Int[] dirs) => Array.ConvertAll(dirs, d => new Vector2Int(-d.X, -d.Y));
}
