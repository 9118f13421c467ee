namespace ChessEngine;

/// <summary>The search window's bound and the score of a mate.</summary>
internal static class Constants
{
    public const int Infinity = 1000000;

    /// <summary>A mate found with more depth remaining, that is sooner, lies further from zero.</summary>
    public static int GetMateScore(bool isMaximising, int depth, int staticEvaluation) => isMaximising
        ? staticEvaluation - 500000 - 10000 * depth
        : staticEvaluation + 500000 + 10000 * depth;
}
