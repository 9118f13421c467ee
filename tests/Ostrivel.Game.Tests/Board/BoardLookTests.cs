/*
 * Pins the pure look calculations of the board: tile and marker colours, loss and win tints, wave
 * delays, and the placement and colours of the backdrop. The tests call TileLook and BackdropLook
 * directly with literal inputs, so no engine or entity is needed. TestBoardConfig supplies the
 * colours for the backdrop cases and also serves the tests that run whole frames.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Game.Board;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Tests.Board;

public sealed class BoardLookTests
{
    private static readonly Color[] Tiles = [new(1f, 0f, 0f), new(0f, 0f, 1f)];

    /// <summary>
    /// The negative rows matter because % keeps the sign in C#: for (-1, 0) the sum is -1 and -1 %
    /// 2 is -1, which is no valid index, yet entry 1 is expected.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1)]
    [InlineData(3, 5, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(-1, 0, 1)]
    [InlineData(-3, -4, 1)]
    [InlineData(-2, 0, 0)]
    public void Squares_take_the_chequer_colour_of_their_parity_on_either_side_of_the_origin(int x, int y, int entry) =>
        Assert.Equal(Tiles[entry], TileLook.TileColor(Tiles, new Vector2Int(x, y)));

    /// <summary>
    /// A null moveColor means that no marker colour is returned at all, though the scale still has
    /// its resting value of 0.4.
    /// </summary>
    [Theory]
    [InlineData(TileHighlight.Move, true, 0.4f)]
    [InlineData(TileHighlight.Capture, true, 0.95f)]
    [InlineData(TileHighlight.Current, false, 0.95f)]
    [InlineData(TileHighlight.Last, false, 0.4f)]
    [InlineData(TileHighlight.None, null, 0.4f)]
    public void Each_highlight_has_its_marker_colour_and_size(TileHighlight highlight, bool? moveColor, float scale)
    {
        var move = new Color(0f, 1f, 0f);
        var current = new Color(1f, 1f, 0f);

        Assert.Equal(moveColor is null ? null : moveColor.Value ? move : current, TileLook.MarkerColor(highlight, move, current));
        Assert.Equal(scale, TileLook.MarkerScale(highlight));
    }

    [Fact]
    public void A_loss_greys_half_way_and_the_win_crest_brightens_a_fifth_towards_white()
    {
        var color = new Color(1f, 0f, 0f, 0.5f);

        // The luma of pure red is 0.299, so half way to grey gives red 0.6495 and green and blue
        // 0.1495, with alpha kept at 0.5.
        var grey = 0.299f;
        Assert.Equal(new Color((1f + grey) / 2f, grey / 2f, grey / 2f, 0.5f), TileLook.LossColor(color));
        // Alpha moves a fifth of the way as well: 0.5 + 0.2 * 0.5 = 0.6.
        Assert.Equal(new Color(1f, 0.2f, 0.2f, 0.6f), TileLook.WinColor(color));
        Assert.Equal(0f, TileLook.WaveDelay(new Vector2Int(0, 0)));
        Assert.Equal(1.05f, TileLook.WaveDelay(new Vector2Int(7, 7)), 5);
        // A square on the negative side of the diagonal starts at once instead of getting a
        // negative delay.
        Assert.Equal(0f, TileLook.WaveDelay(new Vector2Int(-3, 1)));
    }

    [Fact]
    public void The_backdrop_stands_at_the_middle_of_the_squares_with_its_gradient_from_upper_left_to_lower_right()
    {
        var tiles = new List<Vector2Int> { new(0, 0), new(6, 5), new(2, 3) };

        var placement = BackdropLook.Place(tiles);

        // The middle is that of the bounds, x 0 to 6 and y 0 to 5, not the average of the squares,
        // whose x would be 8 / 3.
        Assert.Equal(new Vector3(3f, 2.5f, 0.45f), placement.Position);
        Assert.Equal(new Vector4(-1f, 7.5f, 0f, 0f), placement.PointA);
        Assert.Equal(new Vector4(7f, -2.5f, 0f, 0f), placement.PointB);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 3)]
    [InlineData(-4, 1)]
    public void The_rim_and_ring_land_on_the_squares_wherever_the_board_lies(int minX, int minY)
    {
        var tiles = new List<Vector2Int> { new(minX, minY), new(minX + 5, minY + 2) };

        var placement = BackdropLook.Place(tiles);

        // Both meshes are built in square coordinates, so their world position must be the origin.
        Assert.Equal(new Vector3(0f, 0f, 0.445f), placement.Position + placement.OcclusionLocal);
        // Adding the offset back to the position can leave a small rounding error, so this
        // comparison allows a tolerance.
        Assert.Equal(new Vector3(0f, 0f, 0.305f), placement.Position + placement.WinLocal, new Vector3Comparer());
    }

    /// <summary>
    /// Three moves make a boss level only in puzzle mode, as the daily row with 5 shows. Event ids
    /// wrap round the three gradients in both directions: 5 gives 2 and -1 also gives 2.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Puzzle, 2, 0, "normal")]
    [InlineData(GameMode.Puzzle, 3, 0, "boss")]
    [InlineData(GameMode.Daily, 5, 0, "daily")]
    [InlineData(GameMode.Event, 1, 5, "gradient2")]
    [InlineData(GameMode.Event, 1, 0, "gradient0")]
    [InlineData(GameMode.Event, 1, -1, "gradient2")]
    public void The_backdrop_colours_follow_mode_move_count_and_event(GameMode mode, int maxMoves, int eventId, string expected)
    {
        var config = TestBoardConfig.Create(3);

        var (a, b) = BackdropLook.ModeColors(config, mode, maxMoves, eventId);

        // The last character of the name is the gradient index, so "gradient2" reads entry 2.
        var want = expected switch
        {
            "normal" => (config.BackgroundColor, config.BackgroundColor),
            "boss" => (config.BossLevelBackgroundColor, config.BossLevelBackgroundColor),
            "daily" => (config.DailyLevelBackgroundColor, config.DailyLevelBackgroundColor),
            _ => (config.EventBackgroundGradients[expected[^1] - '0'].ColorA, config.EventBackgroundGradients[expected[^1] - '0'].ColorB),
        };
        Assert.Equal(want, (a, b));
        Assert.Throws<ArgumentOutOfRangeException>(() => BackdropLook.ModeColors(config, (GameMode)9, 1, 0));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

/// <summary>A board configuration with distinct colours everywhere.</summary>
public sealed class TestBoardConfig : IBoardConfig
{
    public Color[] TileColors { get; init; } = [new(0.9f, 0.85f, 0.8f), new(0.7f, 0.5f, 0.3f)];

    public Color BackgroundColor { get; init; } = new(0.2f, 0.2f, 0.25f);

    public Color BossLevelBackgroundColor { get; init; } = new(0.25f, 0.15f, 0.3f);

    public Color DailyLevelBackgroundColor { get; init; } = new(0.1f, 0.2f, 0.3f);

    public TwoColorGradient[] EventBackgroundGradients { get; init; } = [];

    /// <summary>
    /// The index goes into one channel of each colour, so gradient 2 runs from (0.2, 0.5, 0.5) to
    /// (0.5, 0.2, 0.5) and a wrong choice shows up in a comparison.
    /// </summary>
    public static TestBoardConfig Create(int gradients) => new()
    {
        EventBackgroundGradients = Enumerable.Range(0, gradients)
            .Select(i => new TwoColorGradient(new Color(i / 10f, 0.5f, 0.5f), new Color(0.5f, i / 10f, 0.5f)))
            .ToArray(),
    };
}
