using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>
/// How deep the opponent searches in play, by mode and the level's move count. The game and the
/// level tooling both read it here, so a level is proved against the replies it will really meet.
/// </summary>
public static class EngineDepth
{
    /// <summary>Daily levels longer than this many moves search at <see cref="LongDailyDepth"/> only, to keep the daily answer quick.</summary>
    public const int LongDailyMoveCount = 3;

    public const int LongDailyDepth = 6;

    /// <summary>Twice the move count, except daily levels of more than three moves, which search six plies.</summary>
    public static int For(GameMode mode, int moveCount) =>
        mode == GameMode.Daily && moveCount > LongDailyMoveCount ? LongDailyDepth : 2 * moveCount;

    /// <summary>The puzzle rules at the opponent's depth for the mode.</summary>
    public static ChessSolverConfig OpponentConfig(GameMode mode, int moveCount) =>
        ChessSolverConfig.Puzzle with { Depth = For(mode, moveCount) };
}
