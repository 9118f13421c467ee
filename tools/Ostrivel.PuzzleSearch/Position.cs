/*
 * Generates, plays and takes back moves on 64 squares numbered y * 8 + x. The constructor turns
 * the tile mask into neighbour tables, which attack tests and piece moves follow; pawns compute
 * their squares directly. Put updates Squares and Hash together, and Make, Unmake and Clone go
 * through it, so the hash follows the board. GenerateLegalMoves plays each move from
 * GenerateMoves, tests the king and takes the move back, so even listing moves changes the
 * instance for a while and threads must not share one.
 */
namespace Ostrivel.PuzzleSearch;

/// <summary>
/// A mutable puzzle position on an 8-by-8 grid with holes, kept deliberately simple and separate
/// from the game's engine: the search here only has to be exact, and every level it proposes is
/// proved again by the game's own solver when it is imported.
/// Codes: 0 empty, +kind for the player's pieces, -kind for the opponent's; kind = piece type + 1
/// (King 1, Pawn 2, Knight 3, Bishop 4, Rook 5, Queen 6). The player's pawns move towards +y.
/// </summary>
public sealed class Position
{
    public const int King = 1, Pawn = 2, Knight = 3, Bishop = 4, Rook = 5, Queen = 6;

    /// <summary>
    /// The order matters: odd indices are the diagonals, which IsAttacked and GenerateMoves test
    /// with d &amp; 1.
    /// </summary>
    private static readonly (int X, int Y)[] KingDirs = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];
    private static readonly (int X, int Y)[] KnightDirs = [(1, 2), (2, 1), (2, -1), (1, -2), (-1, -2), (-2, -1), (-2, 1), (-1, 2)];

    public readonly sbyte[] Squares = new sbyte[64];
    public readonly ulong Tiles;
    private readonly int[] _step = new int[64 * 8];   // king-direction neighbour or -1
    private readonly int[] _jump = new int[64 * 8];   // knight neighbour or -1
    /// <summary>
    /// XOR of one key per occupied square. It covers neither Tiles nor the side to move, and
    /// writing to Squares without Put leaves it stale.
    /// </summary>
    public ulong Hash;

    private static readonly ulong[] Zobrist = BuildZobrist();

    public Position(ulong tiles)
    {
        Tiles = tiles;
        for (var sq = 0; sq < 64; sq++)
        {
            int x = sq & 7, y = sq >> 3;
            for (var d = 0; d < 8; d++)
            {
                _step[sq * 8 + d] = Neighbour(x + KingDirs[d].X, y + KingDirs[d].Y);
                _jump[sq * 8 + d] = Neighbour(x + KnightDirs[d].X, y + KnightDirs[d].Y);
            }
        }
    }

    /// <summary>
    /// Holes and board edges both give -1, so a sliding piece stops at a hole, while a knight needs
    /// only its landing square to be a tile.
    /// </summary>
    private int Neighbour(int x, int y) =>
        x is < 0 or > 7 || y is < 0 or > 7 || (Tiles & (1UL << (y * 8 + x))) == 0 ? -1 : y * 8 + x;

    public bool IsTile(int sq) => (Tiles & (1UL << sq)) != 0;

    /// <summary>
    /// XOR undoes itself, so the old piece's key is removed before the new one is added. Adding 6
    /// maps codes -6..6 to 0..12: code 3 on square 10 uses key 10 * 13 + 3 + 6 = 139. Whether sq is
    /// a tile is not checked.
    /// </summary>
    public void Put(int sq, sbyte code)
    {
        if (Squares[sq] != 0)
        {
            Hash ^= Zobrist[sq * 13 + Squares[sq] + 6];
        }

        Squares[sq] = code;
        if (code != 0)
        {
            Hash ^= Zobrist[sq * 13 + code + 6];
        }
    }

    public int FindKing(bool player)
    {
        var k = player ? (sbyte)King : (sbyte)-King;
        for (var sq = 0; sq < 64; sq++)
        {
            if (Squares[sq] == k)
            {
                return sq;
            }
        }

        // No king is a valid position; GenerateLegalMoves relies on this -1.
        return -1;
    }

    /// <summary>Whether <paramref name="sq"/> is attacked by the player's (or the opponent's) pieces.</summary>
    public bool IsAttacked(int sq, bool byPlayer)
    {
        var sign = byPlayer ? 1 : -1;
        // One pass over d serves both tables: the knight jump first, then the adjacent square for
        // a king, then the rest of that ray for sliders.
        for (var d = 0; d < 8; d++)
        {
            var n = _jump[sq * 8 + d];
            if (n >= 0 && Squares[n] == sign * Knight)
            {
                return true;
            }

            n = _step[sq * 8 + d];
            if (n >= 0 && Squares[n] == sign * King)
            {
                return true;
            }

            var diagonal = (d & 1) == 1;
            while (n >= 0)
            {
                // Multiplying by sign makes the attacker's pieces positive. Any other piece, of
                // either side, blocks the ray.
                var c = Squares[n] * sign;
                if (c != 0)
                {
                    if (c == Queen || (diagonal ? c == Bishop : c == Rook))
                    {
                        return true;
                    }

                    break;
                }
                n = _step[n * 8 + d];
            }
        }
        // A player's pawn on (x -+ 1, y - 1) attacks (x, y); an opponent's pawn on (x -+ 1, y + 1).
        int x = sq & 7, y = sq >> 3, py = byPlayer ? y - 1 : y + 1;
        if (py is >= 0 and <= 7)
        {
            // This index bypasses the neighbour tables, so x is checked first: at x = 0,
            // subtracting 1 would land on the last column of another row.
            if (x > 0 && Squares[py * 8 + x - 1] == sign * Pawn && IsTile(py * 8 + x - 1))
            {
                return true;
            }

            if (x < 7 && Squares[py * 8 + x + 1] == sign * Pawn && IsTile(py * 8 + x + 1))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Pseudo-legal moves of one side, encoded from * 64 + to, captures first.</summary>
    public int GenerateMoves(bool player, Span<int> buffer)
    {
        var sign = player ? 1 : -1;
        int count = 0, quiet = 0;
        // Quiet moves wait here so that captures can fill the front of buffer in the same pass.
        // There is room for 128 of them, and buffer must hold both groups.
        Span<int> quietMoves = stackalloc int[128];
        for (var sq = 0; sq < 64; sq++)
        {
            var c = Squares[sq] * sign;
            if (c <= 0)
            {
                continue;
            }

            switch (c)
            {
                case Pawn:
                {
                    // Pawns go one square at a time, with no double step and no promotion. On the
                    // last row in their direction they have no moves.
                    int x = sq & 7, y = sq >> 3, ny = y + sign;
                    if (ny is < 0 or > 7)
                        {
                            break;
                        }

                        var ahead = ny * 8 + x;
                    if (IsTile(ahead) && Squares[ahead] == 0)
                        {
                            quietMoves[quiet++] = sq * 64 + ahead;
                        }

                        for (var dx = -1; dx <= 1; dx += 2)
                    {
                        var tx = x + dx;
                        if (tx is < 0 or > 7)
                            {
                                continue;
                            }

                            var t = ny * 8 + tx;
                        if (IsTile(t) && Squares[t] * sign < 0)
                            {
                                buffer[count++] = sq * 64 + t;
                            }
                        }
                    break;
                }
                case Knight:
                case King:
                {
                    // Knight and king both make a single step, so only the table differs.
                    var table = c == Knight ? _jump : _step;
                    for (var d = 0; d < 8; d++)
                    {
                        var t = table[sq * 8 + d];
                        if (t < 0)
                            {
                                continue;
                            }

                            var target = Squares[t] * sign;
                        if (target == 0)
                            {
                                quietMoves[quiet++] = sq * 64 + t;
                            }
                            else if (target < 0)
                            {
                                buffer[count++] = sq * 64 + t;
                            }
                        }
                    break;
                }
                // Bishop, rook and queen: the first two skip the directions they lack, the queen
                // skips none. A ray ends at -1 or at the first piece, which is a capture if it is
                // the opponent's.
                default:
                {
                    for (var d = 0; d < 8; d++)
                    {
                        var diagonal = (d & 1) == 1;
                        if ((c == Rook && diagonal) || (c == Bishop && !diagonal))
                            {
                                continue;
                            }

                            var t = _step[sq * 8 + d];
                        while (t >= 0)
                        {
                            var target = Squares[t] * sign;
                            if (target == 0)
                                {
                                    quietMoves[quiet++] = sq * 64 + t;
                                }
                                else
                            {
                                if (target < 0)
                                    {
                                        buffer[count++] = sq * 64 + t;
                                    }

                                    break;
                            }
                            t = _step[t * 8 + d];
                        }
                    }
                    break;
                }
            }
        }
        quietMoves[..quiet].CopyTo(buffer[count..]);
        return count + quiet;
    }

    /// <summary>Legal moves: those that leave no king of the mover attacked (a side without a king may make any).</summary>
    public int GenerateLegalMoves(bool player, Span<int> buffer)
    {
        var pseudo = GenerateMoves(player, buffer);
        var king = FindKing(player);
        if (king < 0)
        {
            // With no king to expose, every pseudo-legal move stands.
            return pseudo;
        }

        var legal = 0;
        // Legal moves are packed into the front of the same buffer. legal never exceeds i, so no
        // unread move is overwritten.
        for (var i = 0; i < pseudo; i++)
        {
            var m = buffer[i];
            var captured = Make(m);
            // When the king itself moves, its destination is tested. Testing after Make matters:
            // its old square is empty by then, so a rook's ray along the line of retreat is not
            // blocked by the king.
            var kingSq = (m >> 6) == king ? (m & 63) : king;
            var ok = !IsAttacked(kingSq, !player);
            Unmake(m, captured);
            if (ok)
            {
                buffer[legal++] = m;
            }
        }
        return legal;
    }

    /// <summary>
    /// Plays the move without checking it. The move 10 to 18 is 10 * 64 + 18 = 658, and shift and
    /// mask split it again. Keep the returned code: Unmake needs it to restore the target square.
    /// </summary>
    public sbyte Make(int move)
    {
        int from = move >> 6, to = move & 63;
        var captured = Squares[to];
        var piece = Squares[from];
        Put(to, piece);
        Put(from, 0);
        return captured;
    }

    /// <summary>
    /// Moves must be taken back in reverse order. The piece is copied back to from before captured
    /// overwrites it on to.
    /// </summary>
    public void Unmake(int move, sbyte captured)
    {
        int from = move >> 6, to = move & 63;
        Put(from, Squares[to]);
        Put(to, captured);
    }

    /// <summary>
    /// Replaying the pieces through Put rebuilds Hash as well as Squares, so the copy can be
    /// changed without touching this position.
    /// </summary>
    public Position Clone()
    {
        var p = new Position(Tiles);
        for (var sq = 0; sq < 64; sq++)
        {
            if (Squares[sq] != 0)
            {
                p.Put(sq, Squares[sq]);
            }
        }

        return p;
    }

    private static ulong[] BuildZobrist()
    {
        // The fixed seed gives the same keys on each run, and the table is shared, so hashes of
        // different positions can be compared.
        var random = new Random(12345);
        var keys = new ulong[64 * 13];
        for (var i = 0; i < keys.Length; i++)
        {
            // NextInt64 is never negative, so one draw leaves the top bit clear; the shifted
            // second draw can set it.
            keys[i] = (ulong)random.NextInt64() ^ ((ulong)random.NextInt64() << 32);
        }

        return keys;
    }
}
