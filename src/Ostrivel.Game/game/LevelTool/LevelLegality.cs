using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>
/// Whether a level is a position a mate puzzle can start from. Without this the search answers "no
/// mate" for a board with no king to mate or two kings of a colour, which sends the author looking
/// for a mistake in the solution instead of in the board.
/// </summary>
public static class LevelLegality
{
    /// <summary>Why the level's start position is illegal, or null when it is legal.</summary>
    public static string? Find(LevelData level)
    {
        var player = level.IsPlayerWhite ? "White" : "Black";
        var opponent = level.IsPlayerWhite ? "Black" : "White";
        var opponentKings = level.Pieces.Count(p => p.Type == PieceType.King && p.IsWhite != level.IsPlayerWhite);
        if (opponentKings == 0)
        {
            return $"{opponent}, the side to be mated, has no king";
        }

        // The player's king is often left out; what matters is a piece that can give mate.
        if (!level.Pieces.Any(p => p.Type != PieceType.King && p.IsWhite == level.IsPlayerWhite))
        {
            return $"{player}, the player, has no piece but its king, and a king alone cannot mate";
        }

        return LevelDataUtils.GetSolver(level, ChessSolverConfig.Puzzle, level.IsPlayerWhite).FindIllegality();
    }
}
