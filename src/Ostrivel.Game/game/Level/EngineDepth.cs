namespace Ostrivel.Game.Level;

/// <summary>How deep the opponent searches, per game mode and level length.</summary>
public static class EngineDepth
{
    /// <summary>Daily levels longer than this search at <see cref="LongDailyDepth"/> instead of two plies a move.</summary>
    public const int LongDailyMoveCount = 3;

    /// <summary>Long daily levels would take too long at full depth; this keeps the answer quick.</summary>
    public const int LongDailyDepth = 6;

    /// <summary>Plies for a level of <paramref name="moveCount"/> player moves: both sides' moves, capped for long daily levels.</summary>
    public static int For(GameMode mode, int moveCount) =>
        mode == GameMode.Daily && moveCount > LongDailyMoveCount ? LongDailyDepth : 2 * moveCount;
}
