namespace Ostrivel.PuzzleSearch;

/// <summary>
/// Exact forced-mate search for the player (who moves first). A stalemate of the opponent, or the
/// player running out of moves, is a failure, as in the game. Results are memoised per position
/// and remaining move count, so one prover should serve one root position's questions.
/// </summary>
public sealed class MateProver(Position position)
{
    private readonly Dictionary<(ulong, int), bool> _memo = [];
    public long Nodes;

    /// <summary>Whether the player, to move, mates within <paramref name="moves"/> of their moves.</summary>
    public bool PlayerMates(int moves)
    {
        if (_memo.TryGetValue((position.Hash, moves), out var known))
        {
            return known;
        }

        Nodes++;
        Span<int> buffer = stackalloc int[256];
        var count = position.GenerateLegalMoves(true, buffer);
        var result = false;
        for (var i = 0; i < count && !result; i++)
        {
            var captured = position.Make(buffer[i]);
            // The last move must give check; anything else cannot mate.
            if (moves > 1 || GivesCheck())
            {
                result = OpponentLoses(moves - 1);
            }

            position.Unmake(buffer[i], captured);
        }
        _memo[(position.Hash, moves)] = result;
        return result;
    }

    /// <summary>The opponent is to move; the player has <paramref name="moves"/> moves left.</summary>
    public bool OpponentLoses(int moves)
    {
        Span<int> buffer = stackalloc int[256];
        var count = position.GenerateLegalMoves(false, buffer);
        if (count == 0)
        {
            return GivesCheck();
        }

        if (moves == 0)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            var captured = position.Make(buffer[i]);
            var mated = PlayerMates(moves);
            position.Unmake(buffer[i], captured);
            if (!mated)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The first moves of the player that mate within <paramref name="moves"/>.</summary>
    public List<int> MatingFirstMoves(int moves, int stopAfter = int.MaxValue)
    {
        var found = new List<int>();
        Span<int> buffer = stackalloc int[256];
        var count = position.GenerateLegalMoves(true, buffer);
        for (var i = 0; i < count && found.Count < stopAfter; i++)
        {
            var captured = position.Make(buffer[i]);
            if ((moves > 1 || GivesCheck()) && OpponentLoses(moves - 1))
            {
                found.Add(buffer[i]);
            }

            position.Unmake(buffer[i], captured);
        }
        return found;
    }

    private bool GivesCheck()
    {
        var king = position.FindKing(false);
        return king >= 0 && position.IsAttacked(king, true);
    }
}
