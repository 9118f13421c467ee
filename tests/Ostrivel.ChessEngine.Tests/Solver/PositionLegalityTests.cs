/*
 * Checks two guards of the solver: FindIllegality, which returns a reason or null, and Perft,
 * which throws on a depth out of range.
 */
using static ChessEngine.Tests.Positions;

namespace ChessEngine.Tests;

/// <summary>Positions that cannot arise in play are named with the reason; perft refuses depths it could not finish.</summary>
public sealed class PositionLegalityTests
{
    /// <summary>
    /// Null means no fault was found, and a side without a king, or a board without any, passes.
    /// Touching kings are reported against the side not to move: with White to move, Black is
    /// named.
    /// </summary>
    [Theory]
    [InlineData("move=white/k000/0000/0000/000K", null)]
    [InlineData("move=white/k000/0000/0000/000R", null)]
    [InlineData("move=white/0000/0000/0000/000R", null)]
    [InlineData("move=white/k00K/0000/0000/000K", "White has 2 kings")]
    [InlineData("move=black/kk00/0000/0000/000K", "Black has 2 kings")]
    [InlineData("move=white/kK00/0000/0000/0000", "Black, not to move, is in check (or the kings touch)")]
    [InlineData("move=white/k000/0000/0000/R00K", "Black, not to move, is in check (or the kings touch)")]
    [InlineData("move=black/k000/0000/0000/q00K", "White, not to move, is in check (or the kings touch)")]
    public void An_illegal_position_is_named_with_its_reason(string position, string? reason)
    {
        Assert.Equal(reason, Solver(position).FindIllegality());
    }

    /// <summary>
    /// MaxPerftDepth + 1 and -1 are the nearest refused depths on either side of the range.
    /// </summary>
    [Theory]
    [InlineData(ChessSolver.MaxPerftDepth + 1)]
    [InlineData(100_000)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void Perft_refuses_a_depth_outside_its_range_before_counting(int depth)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Solver("move=white/k000/0000/0000/000K").Perft(depth));
    }
}
