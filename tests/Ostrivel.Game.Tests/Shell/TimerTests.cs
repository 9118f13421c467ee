/*
 * Checks countdown timers, their re-arming, the whole seconds shown for them and the debug key, by
 * running the real features over fresh contexts. A test sets the frame time or keys on the manual
 * platform, executes the tree for a number of passes and reads the components back. The frame time
 * stays in force until it is set again.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.RemainingSeconds;
using Ostrivel.Game.Framework.Timer;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Shell;

/// <summary>
/// The key test swaps the static log sink, so this class must not run beside others that use it.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class TimerTests
{
    private readonly Contexts _contexts = new();
    private readonly ManualPlatform _platform = new();
    private readonly Feature _tree = new();

    public TimerTests()
    {
        // The order matters: the seconds are taken from a timer already counted in the same pass.
        // In the second pass of the remaining seconds test that is 8.99, giving 8; read before
        // counting, 9.49 would still give 9.
        _tree.Add(new TimerFeature(_contexts, GameServices.ForTests(null, _platform)));
        _tree.Add(new RemainingSecondsFeature(_contexts));
    }

    /// <summary>
    /// With steps of 0.3, six passes leave about 0.2 and the seventh goes below zero. A timer that
    /// starts at zero or less still lives until the first pass.
    /// </summary>
    [Theory]
    [InlineData(2.0, 0.5f, 4)] // 2.0 - 0.5 x 4 is 0, which is not more than 0
    [InlineData(2.0, 0.3f, 7)]
    [InlineData(0.0, 0.1f, 1)]
    [InlineData(-1.0, 0.1f, 1)]
    [InlineData(1.0, 1.5f, 1)]
    public void A_timer_is_removed_in_the_pass_in_which_it_reaches_zero(double seconds, float frameTime, int expectedPass)
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddTimer(seconds);
        _platform.DeltaTime = frameTime;

        Assert.Equal(expectedPass, PassesUntil(() => !entity.hasTimer));
    }

    [Fact]
    public void Time_scale_zero_stops_every_timer_and_counting_raises_no_change()
    {
        var app = _contexts.app.CreateEntity();
        app.AddTimer(1.0);
        var changes = 0;
        // Counting changes the value without raising the group's update event, so listeners are
        // not woken each frame.
        _contexts.app.GetGroup(AppMatcher.Timer).OnEntityUpdated += (_, _, _, _, _) => changes++;

        _platform.DeltaTime = 0f;
        Pass(10);
        Assert.Equal(1.0, app.timer.Value);
        _platform.DeltaTime = 0.25f;
        Pass(2);
        Assert.Equal(0.5, app.timer.Value, 6);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// One period takes two passes of 0.5. The timer runs out in pass 1, counted from 0, and is
    /// re-armed in passes 2, 4 and so on up to 18, which makes 9 within the 20 passes.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 9)] // endless: re-armed after every expiry
    [InlineData(false, 3, 9)] // a loop count above 2 repeats for ever
    [InlineData(false, 2, 1)] // a loop count of 2 re-arms once more, then stops
    public void A_repeating_timer_is_re_armed_from_its_cooldown_in_the_pass_after_it_ran_out(bool endless, int loopCount, int expectedRearms)
    {
        var entity = _contexts.app.CreateEntity();
        entity.AddTimer(1.0);
        entity.isEndless = endless;
        if (loopCount > 0)
        {
            entity.AddLoopCount(loopCount);
        }

        _platform.DeltaTime = 0.5f;
        var rearms = 0;
        for (var pass = 0; pass < 20; pass++)
        {
            // Read before the pass, so that a timer appearing during it counts as a re-arm.
            var hadTimer = entity.hasTimer;
            _tree.Execute();
            if (!hadTimer && entity.hasTimer)
            {
                rearms++;
                Assert.Equal(1.0 - 0.5, entity.timer.Value, 6); // the new period counts from the pass that re-arms it
            }
        }

        Assert.Equal(expectedRearms, rearms);
    }

    [Fact]
    public void Remaining_seconds_follow_the_shown_timer_in_whole_seconds()
    {
        var shown = _contexts.game.CreateEntity();
        shown.AddTimer(9.99);
        shown.isShowRemainingSeconds = true;
        var hidden = _contexts.game.CreateEntity();
        hidden.AddTimer(9.99);
        var events = 0;
        // Replacing the value also raises this event, so it counts each change of the shown
        // second: 9.49 gives 9, 8.99 gives 8, and 8.89 stays at 8 with no event.
        _contexts.game.GetGroup(GameMatcher.RemainingSeconds).OnEntityAdded += (_, _, _, _) => events++;
        _platform.DeltaTime = 0.5f;

        Pass(1);
        Assert.Equal((9, 1), (shown.remainingSeconds.Value, events));
        Pass(1);
        Assert.Equal((8, 2), (shown.remainingSeconds.Value, events));
        _platform.DeltaTime = 0.1f;
        Pass(1);
        Assert.Equal((8, 2), (shown.remainingSeconds.Value, events));
        Assert.False(hidden.hasRemainingSeconds);

        // Overshooting zero removes the timer and its shown seconds in the same pass.
        _platform.DeltaTime = 10f;
        Pass(1);
        Assert.False(shown.hasTimer);
        Assert.False(shown.hasRemainingSeconds);
    }

    [Fact]
    public void Key_a_logs_the_days_of_now_in_the_pass_it_went_down()
    {
        var previous = GameLog.Sink;
        var log = new LogLines();
        GameLog.Sink = log;
        try
        {
            Pass(1);
            Assert.Empty(log.Lines);

            _platform.PressedKeys.Add(Key.A);
            Pass(1);
            string[] labels = ["NOW ", "Day of week ", "Next Thursday ", "Next Monday ", "Last Monday ", "Last Thursday "];
            // Zip stops at the shorter list, so the count is checked first.
            Assert.Equal(labels.Length, log.Lines.Count);
            Assert.All(labels.Zip(log.Texts), pair => Assert.StartsWith(pair.First, pair.Second));
        }
        finally
        {
            GameLog.Sink = previous;
        }
    }

    /// <summary>
    /// Checks after each pass, so the result counts from 1. After 100 passes it gives -1, which
    /// fails the comparison instead of looping for ever.
    /// </summary>
    private int PassesUntil(Func<bool> done)
    {
        for (var pass = 1; pass <= 100; pass++)
        {
            _tree.Execute();
            if (done())
            {
                return pass;
            }
        }

        return -1;
    }

    private void Pass(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _tree.Execute();
        }
    }
}
