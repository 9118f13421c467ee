/*
 * Pins the opponent's search depth at twice the move count, with daily levels stopping at 6: two
 * moves give 4, three give 6, and four or six still give 6. The opponent configuration must carry
 * the same depth.
 */
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Level;

public class EngineDepthTests
{
    [Theory]
    [InlineData(GameMode.Puzzle, 1, 2)]
    [InlineData(GameMode.Puzzle, 4, 8)]
    [InlineData(GameMode.Puzzle, 5, 10)]
    [InlineData(GameMode.Event, 4, 8)]
    [InlineData(GameMode.Daily, 3, 6)]
    [InlineData(GameMode.Daily, 4, 6)]
    [InlineData(GameMode.Daily, 6, 6)]
    [InlineData(GameMode.Daily, 2, 4)]
    public void The_opponent_searches_twice_the_move_count_except_long_daily_levels(GameMode mode, int moveCount, int depth)
    {
        Assert.Equal(depth, EngineDepth.For(mode, moveCount));
        Assert.Equal(depth, EngineDepth.OpponentConfig(mode, moveCount).Depth);
    }
}
