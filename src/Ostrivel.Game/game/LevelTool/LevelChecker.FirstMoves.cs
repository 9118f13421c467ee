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
        var count = 0;
        foreach (var first in LevelDataUtils.GetSolver(level, config, player).GetLegalMoves(false))
        {
            if (first.PromotionResult is not null)
            {
                continue;
            }

            var afterFirst = LevelDataUtils.ExecuteMove(first, level.Copy());
            if (ForcesMate(afterFirst, level.MoveCount - 1))
            {
                count++;
            }
        }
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
    /// </summary>
    private static bool PlayerMatesWithin(LevelData position, int moves)
    {
        var solver = LevelDataUtils.GetSolver(position, ChessSolverConfig.Puzzle with { Depth = 2 * moves }, position.IsPlayerWhite);
        return solver.TryGetBestMoveChain(out var line) && line[0].LeadsToCheckMate && line.Count % 2 == 1;
    }
}
