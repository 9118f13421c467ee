/*
 * Generates moves by walking coordinates over a set of tiles and a dictionary of pieces keyed by
 * square. PseudoMoves collects what each piece can reach, and LegalMoves drops those that, once
 * made, let the opponent capture a king of the mover. Make and Unmake change the shared dictionary
 * and the side to move, so they must be paired in reverse order, as Perft and LeavesKingCapturable
 * do. A side that had no king at construction skips the legality filter altogether.
 */
namespace ChessEngine.Tests;

/// <summary>
/// A slow, plain move generator over coordinates and a dictionary of pieces, written straight from
/// the rules: it is here to check the fast one, not to be fast.
/// </summary>
internal sealed class ReferenceMoveGenerator
{
    private static readonly Vector2Int[] Straight = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private static readonly Vector2Int[] Diagonal = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];
    private static readonly Vector2Int[] KnightJumps = [new(1, 2), new(2, 1), new(2, -1), new(1, -2), new(-1, -2), new(-2, -1), new(-2, 1), new(-1, 2)];

    private readonly HashSet<Vector2Int> _tiles;
    private readonly bool _isPlayerWhite;
    private readonly bool _allowPromotion;
    /// <summary>
    /// Highest tile row plus one; an empty board gets 1 because Max throws on an empty sequence.
    /// </summary>
    private readonly int _height;
    /// <summary>
    /// Fixed at construction, so the choice to filter moves does not change as pieces move or are
    /// captured.
    /// </summary>
    private readonly bool _whiteStartedWithKing;
    private readonly bool _blackStartedWithKing;

    public ReferenceMoveGenerator(BoardPosition position, bool allowPromotion)
    {
        _tiles = position.Tiles;
        _isPlayerWhite = position.IsPlayerWhite;
        _allowPromotion = allowPromotion;
        _height = position.Tiles.Count == 0 ? 1 : position.Tiles.Max(t => t.Y) + 1;
        // Throws if two pieces share a square, so each square holds at most one piece from the
        // start.
        Pieces = position.Pieces.ToDictionary(p => p.Pos);
        IsWhiteToMove = position.IsWhiteToMove;
        _whiteStartedWithKing = position.Pieces.Any(p => p.IsWhite && p.Type == PieceType.King);
        _blackStartedWithKing = position.Pieces.Any(p => !p.IsWhite && p.Type == PieceType.King);
    }

    public Dictionary<Vector2Int, Piece> Pieces { get; }

    public bool IsWhiteToMove { get; set; }

    public readonly record struct RefMove(Vector2Int From, Vector2Int To, bool Promotes);

    public List<RefMove> LegalMoves()
    {
        // Taken once, before the filter below makes trial moves that flip IsWhiteToMove and flip
        // it back.
        var mover = IsWhiteToMove;
        var moves = PseudoMoves(mover);
        var startedWithKing = mover ? _whiteStartedWithKing : _blackStartedWithKing;
        if (!startedWithKing)
        {
            return moves;
        }

        return moves.Where(m => !LeavesKingCapturable(m, mover)).ToList();
    }

    /// <summary>
    /// Counts the leaf positions exactly depth plies down. Depth 0 counts the position itself as 1,
    /// so depth 1 gives the number of legal moves; a line that runs out of moves earlier adds 0.
    /// The depth must not be negative, since only 0 ends the count.
    /// </summary>
    public long Perft(int depth)
    {
        if (depth == 0)
        {
            return 1;
        }

        long nodes = 0;
        foreach (var move in LegalMoves())
        {
            var undo = Make(move);
            nodes += Perft(depth - 1);
            Unmake(move, undo);
        }

        return nodes;
    }

    /// <summary>Whether any piece of the attacking colour could capture a king of the other colour now.</summary>
    public bool AttacksAKing(bool attackerIsWhite) =>
        PseudoMoves(attackerIsWhite).Any(m => Pieces.TryGetValue(m.To, out var t) && t.Type == PieceType.King);

    /// <summary>
    /// Moves the piece and passes the turn without testing legality, and throws if the From square
    /// is empty. The returned piece, or null for a quiet move, must be handed to Unmake, since
    /// nothing else remembers it.
    /// </summary>
    public Piece? Make(RefMove move)
    {
        Pieces.TryGetValue(move.To, out var captured);
        // Asked separately because a failed TryGetValue leaves a default value, which is not null
        // if the piece is a value type.
        var hadCapture = Pieces.ContainsKey(move.To);
        var piece = Pieces[move.From];
        Pieces.Remove(move.From);
        Pieces[move.To] = move.Promotes ? piece with { Type = PieceType.Queen, Pos = move.To } : piece with { Pos = move.To };
        IsWhiteToMove = !IsWhiteToMove;
        return hadCapture ? captured : null;
    }

    /// <summary>
    /// Exact inverse of Make for the latest move. A promoted piece turns back into a pawn, and the
    /// captured piece returns only after the mover has left the To square, as both use the same
    /// key.
    /// </summary>
    public void Unmake(RefMove move, Piece? captured)
    {
        IsWhiteToMove = !IsWhiteToMove;
        var piece = Pieces[move.To];
        Pieces.Remove(move.To);
        Pieces[move.From] = move.Promotes ? piece with { Type = PieceType.Pawn, Pos = move.From } : piece with { Pos = move.From };
        if (captured is { } c)
        {
            Pieces[move.To] = c;
        }
    }

    /// <summary>
    /// Tries the move on the real dictionary and restores it before returning. The reply test uses
    /// pseudo moves, so an attacker that is itself pinned still counts as giving check.
    /// </summary>
    private bool LeavesKingCapturable(RefMove move, bool mover)
    {
        var captured = Make(move);
        var capturable = AttacksAKing(!mover);
        Unmake(move, captured);
        return capturable;
    }

    /// <summary>
    /// Moves by movement rules alone, for either colour whoever's turn it is; AttacksAKing relies
    /// on that to ask about the side not to move.
    /// </summary>
    private List<RefMove> PseudoMoves(bool isWhite)
    {
        var moves = new List<RefMove>();
        foreach (var piece in Pieces.Values.Where(p => p.IsWhite == isWhite).ToList())
        {
            switch (piece.Type)
            {
                case PieceType.Pawn:
                    AddPawnMoves(piece, moves);
                    break;
                case PieceType.Knight:
                    AddSteps(piece, KnightJumps, moves);
                    break;
                case PieceType.King:
                    AddSteps(piece, [.. Straight, .. Diagonal], moves);
                    break;
                case PieceType.Bishop:
                    AddRays(piece, Diagonal, moves);
                    break;
                case PieceType.Rook:
                    AddRays(piece, Straight, moves);
                    break;
                case PieceType.Queen:
                    AddRays(piece, [.. Straight, .. Diagonal], moves);
                    break;
            }
        }

        return moves;
    }

    private void AddSteps(Piece piece, Vector2Int[] steps, List<RefMove> moves)
    {
        foreach (var step in steps)
        {
            var to = piece.Pos + step;
            // Only the landing square is tested, so a knight passes over holes and pieces alike.
            if (_tiles.Contains(to) && !IsOwn(to, piece.IsWhite))
            {
                moves.Add(new RefMove(piece.Pos, to, false));
            }
        }
    }

    private void AddRays(Piece piece, Vector2Int[] dirs, List<RefMove> moves)
    {
        foreach (var dir in dirs)
        {
            // The ray ends at the first missing tile, be it a hole or the edge. A rook on (0, 0)
            // with an enemy on (0, 2) gets (0, 1) and (0, 2) upwards, and nothing beyond.
            for (var to = piece.Pos + dir; _tiles.Contains(to); to += dir)
            {
                if (IsOwn(to, piece.IsWhite))
                {
                    break;
                }

                moves.Add(new RefMove(piece.Pos, to, false));
                // An enemy piece ends the ray after its square was added, whereas an own piece
                // ends it before.
                if (Pieces.ContainsKey(to))
                {
                    break;
                }
            }
        }
    }

    private void AddPawnMoves(Piece piece, List<RefMove> moves)
    {
        // The player's pawns travel up, the other colour's down.
        var up = piece.IsWhite == _isPlayerWhite;
        var dy = up ? 1 : -1;
        // The last row belongs to the whole board, not the column: with a height of 5 it is row 4,
        // even if holes keep a pawn in some column from getting there.
        var lastRow = up ? _height - 1 : 0;

        // Promotion is optional: on the last row the plain move stays in the list and the
        // promoting one is added beside it.
        void Add(Vector2Int to)
        {
            moves.Add(new RefMove(piece.Pos, to, false));
            if (_allowPromotion && to.Y == lastRow)
            {
                moves.Add(new RefMove(piece.Pos, to, true));
            }
        }

        var ahead = piece.Pos + new Vector2Int(0, dy);
        // Straight ahead a pawn needs an empty tile and goes one square only, whatever row it
        // stands on.
        if (_tiles.Contains(ahead) && !Pieces.ContainsKey(ahead))
        {
            Add(ahead);
        }

        foreach (var dx in new[] { 1, -1 })
        {
            var to = piece.Pos + new Vector2Int(dx, dy);
            // A diagonal step needs an enemy piece on the target square, so an empty one gives no
            // move.
            if (_tiles.Contains(to) && Pieces.TryGetValue(to, out var target) && target.IsWhite != piece.IsWhite)
            {
                Add(to);
            }
        }
    }

    /// <summary>
    /// False for an empty square as well as for an enemy piece.
    /// </summary>
    private bool IsOwn(Vector2Int square, bool isWhite) => Pieces.TryGetValue(square, out var p) && p.IsWhite == isWhite;
}
