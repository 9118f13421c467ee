namespace Ostrivel.PuzzleSearch;

/// <summary>
/// What makes a puzzle hard for a player, measured on its position. The score adds, in rough
/// "extra moves" units:
/// <list type="bullet">
/// <item>1.5 for every move of the forced line beyond the first: a longer line is held in the head;</item>
/// <item>0.6 × ln(1 + positions the proof visits): how much the line branches, so how much to see;</item>
/// <item>0.04 for every legal first move: more choice hides the key;</item>
/// <item>0.1 for every reply the opponent has to the key (at most 12): more defences to refute;</item>
/// <item>1 when the key is quiet, neither check nor capture: players try forcing moves first;</item>
/// <item>0.03 for every tile and 0.08 for every piece: a bigger, fuller board takes longer to read.</item>
/// </list>
/// </summary>
public sealed record Difficulty(int Moves, long Nodes, int FirstMoves, int Replies, bool QuietKey, int Tiles, int Pieces)
{
    public double Score =>
        1.5 * (Moves - 1) + 0.6 * Math.Log(1 + Nodes) + 0.04 * FirstMoves + 0.1 * Math.Min(Replies, 12)
        + (QuietKey ? 1 : 0) + 0.03 * Tiles + 0.08 * Pieces;

    /// <summary>Measures a pool level; fails when it is not a mate in its move count with one mating first move.</summary>
    public static Difficulty Measure(PoolLevel level)
    {
        var position = ToPosition(level);
        var keys = new MateProver(position.Clone()).MatingFirstMoves(level.Moves, stopAfter: 2);
        if (keys.Count != 1)
        {
            throw new InvalidOperationException($"Pool level is not a mate in {level.Moves} with one mating first move:\n{level.Board}");
        }
        var key = keys[0];
        var opponentKing = position.FindKing(false);
        Span<int> buffer = stackalloc int[256];
        var firstMoves = position.GenerateLegalMoves(true, buffer);
        var captures = position.Squares[key & 63] != 0;
        var captured = position.Make(key);
        var checks = opponentKing >= 0 && position.IsAttacked(opponentKing, true);
        var replies = position.GenerateLegalMoves(false, buffer);
        position.Unmake(key, captured);
        var effort = new MateProver(position.Clone());
        effort.PlayerMates(level.Moves);
        return new Difficulty(level.Moves, effort.Nodes, firstMoves, replies, !checks && !captures, level.Tiles, level.Pieces);
    }

    /// <summary>The level's rows (top first) as a position, the player's pieces positive.</summary>
    public static Position ToPosition(PoolLevel level)
    {
        var rows = level.WithPlayerWhite(true).Rows;
        var height = rows.Length;
        ulong tiles = 0;
        for (var r = 0; r < height; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                if (rows[r][x] == '0' || char.IsLetter(rows[r][x]))
                {
                    tiles |= 1UL << ((height - 1 - r) * 8 + x);
                }
            }
        }
        var position = new Position(tiles);
        for (var r = 0; r < height; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                var c = rows[r][x];
                var kind = "kpnbrq".IndexOf(char.ToLowerInvariant(c)) + 1;
                if (char.IsLetter(c) && kind > 0)
                {
                    position.Put((height - 1 - r) * 8 + x, (sbyte)(char.IsUpper(c) ? kind : -kind));
                }
            }
        }
        return position;
    }
}
