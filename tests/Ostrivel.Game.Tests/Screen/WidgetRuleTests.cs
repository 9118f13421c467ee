/*
 * Checks three pure calculations behind the widgets, with plain numbers and no engine: how many
 * coins fly for a gain, which page a scroll settles on, and how scroll speed is tracked.
 */
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Tests.Screen;

public sealed class WidgetRuleTests
{
    private const float Page = 1000f;

    /// <summary>
    /// The count drops from 20 to 13 once the gain passes 20, then grows slowly.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(20, 20)]
    [InlineData(21, 13)]
    [InlineData(75, 14)]
    [InlineData(1000, 16)]
    public void One_coin_flies_per_coin_up_to_twenty_then_a_few_more_per_order_of_magnitude(int gain, int particles) =>
        Assert.Equal(particles, CoinParticlesView.ParticleCount(gain));

    /// <summary>
    /// Pages run from 0 to -4. Halfway, -1500 goes on to -2; a slow release at -300 does not turn
    /// the page, and flings at either end stay there.
    /// </summary>
    [Theory]
    [InlineData(-400f, 0f, 0)]
    [InlineData(-600f, 0f, -1)]
    [InlineData(-1500f, 0f, -2)]
    [InlineData(-2000f, -20000f, -3)]
    [InlineData(-2000f, 20000f, -1)]
    [InlineData(-2100f, -300f, -2)]
    [InlineData(-4000f, -20000f, -4)]
    [InlineData(0f, 20000f, 0)]
    public void A_release_snaps_to_the_nearest_page_and_a_fling_turns_at_most_one(float x, float velocity, int page) =>
        Assert.Equal(page, ScrollRectOuter.SnapTarget(x, velocity, Page, pageCount: 5));

    [Fact]
    public void A_frame_without_scaled_time_keeps_the_last_speed()
    {
        var speed = ScrollRectOuter.TrackVelocity(0f, -100f, 0f, 0.1f);
        Assert.Equal(-1000f, speed, 3);

        // With zero time, the distance of -50 would divide to infinity, and no distance, as below,
        // to NaN.
        Assert.Equal(speed, ScrollRectOuter.TrackVelocity(speed, -150f, -100f, 0f));
        Assert.False(float.IsNaN(ScrollRectOuter.TrackVelocity(speed, -100f, -100f, 0f)));
    }
}
