using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Hints;

/// <summary>How the player's moves so far compare with the level's stored solution.</summary>
public static class HintRules
{
    /// <summary>The player's moves of the undo stack, oldest first.</summary>
    public static List<PieceMove> PlayerMoves(Stack<PieceMove>? stack)
    {
        var moves = new List<PieceMove>();
        if (stack is null)
        {
            return moves;
        }

        foreach (var move in stack)
        {
            if (move.IsPlayer)
            {
                moves.Add(move);
            }
        }

        moves.Reverse();
        return moves;
    }

    /// <summary>How many of the player's first moves match the solution, in order.</summary>
    public static int FollowedCount(IReadOnlyList<PieceMove> playerMoves, IReadOnlyList<MoveInfo> solution)
    {
        var i = 0;
        while (i < playerMoves.Count && i < solution.Count
            && playerMoves[i].StartPos == solution[i].Start && playerMoves[i].EndPos == solution[i].End)
        {
            i++;
        }

        return i;
    }

    /// <summary>
    /// How many records to take off the undo stack before hint level <paramref name="hintLevel"/> can
    /// be shown: all of them once the hint lies before the player's last move, else the moves since
    /// the player left the solution, and one more when the new hint is the end tile of the move just
    /// played. <see cref="int.MaxValue"/> means the whole level.
    /// </summary>
    public static int RecordsToRewind(int hintLevel, int playerMoveCount, int followed)
    {
        if (hintLevel / 2 < playerMoveCount)
        {
            return int.MaxValue;
        }

        var n = playerMoveCount - followed;
        if (hintLevel == 2 * playerMoveCount && followed == playerMoveCount)
        {
            n++;
        }

        return n;
    }
}
