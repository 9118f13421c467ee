using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

public static partial class LevelChecker
{
    /// <summary>
    /// How many of the player's first moves force mate within the level's move count, asked of the
    /// engine move by move: a good puzzle has exactly one.
    /// </summary>
    public static int CountMatingFirstMoves(LevelData level)
    {
        var config = ChessSolverConfig.Puzzle with { Depth = 2 * level.MoveCount };
        var player = level.IsPlayerWhite;
        var firsts = LevelDataUtils.GetSolver(level, config, player).GetLegalMoves(false).Where(m => m.PromotionResult is null).ToList();

        // Each first move is its own question with its own solvers; in parallel, the longest level no
        // longer runs alone at the end of a check.
        var count = 0;
        Parallel.ForEach(firsts, first =>
        {
            if (ForcesMate(LevelDataUtils.ExecuteMove(first, level.Copy()), level.MoveCount - 1))
            {
                System.Threading.Interlocked.Increment(ref count);
            }
        });
        return count;
    }

    /// <summary>The opponent is to move; whether every reply still loses to a mate within <paramref name="moves"/>.</summary>
    private static bool ForcesMate(LevelData position, int moves)
    {
        var player = position.IsPlayerWhite;
        var opponent = LevelDataUtils.GetSolver(position, ChessSolverConfig.Puzzle, !player);
        if (opponent.IsGameOver(out var state))
        {
            return state == GameState.CheckMate;
        }

        if (moves == 0)
        {
            return false;
        }

        foreach (var reply in opponent.GetLegalMoves(false))
        {
            var afterReply = LevelDataUtils.ExecuteMove(reply, position.Copy());
            if (!PlayerMatesWithin(afterReply, moves))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// One search to the full depth: the engine deepens step by step and stops at the first mate, so
    /// it finds the shortest. A line that ends in mate after an even number of moves mates the player.
    /// The player's mates land on odd plies, so the search stops one ply short of twice the moves: the
    /// ply after the player's last move could only show the opponent mating, which is no answer either.
    /// </summary>
    private static bool PlayerMatesWithin(LevelData position, int moves)
    {
        var solver = LevelDataUtils.GetSolver(position, ChessSolverConfig.Puzzle with { Depth = (2 * moves) - 1 }, position.IsPlayerWhite);
        return solver.TryGetBestMoveChain(out var line) && line[0].LeadsToCheckMate && line.Count % 2 == 1;
    }
}
