/*
 * Runs tweens and sequences on a headless host with a fixed frame time and compares values and
 * callbacks at chosen moments. A tween reads its start through a getter, writes through a setter
 * and advances only while the host runs frames, so RunFor sets exactly how far it has come. Each
 * test has its own host, so tweens, clock and time scale do not carry over.
 */
using System.Numerics;
using Ostrivel.Engine.Tweening;

namespace Ostrivel.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    // Tenths of a second make every time below land exactly on a frame.
    private readonly HeadlessHost _host = new(options: new HeadlessOptions { FrameSeconds = 0.1 });
    private TweenManager Tweens => _host.Engine.Tweens;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Half way, OutQuad gives 1 - 0.5 * 0.5 = 0.75 and so 7.5, and InQuad gives 0.5 * 0.5 = 0.25
    /// and so 2.5. The 3 s row shows that the value stays at the end once the tween is over.
    /// </summary>
    [Theory]
    // ease, elapsed seconds, expected value of a 0 -> 10 tween over 1 s
    [InlineData(Ease.Linear, 0.5, 5f)]
    [InlineData(Ease.OutQuad, 0.5, 7.5f)]
    [InlineData(Ease.InQuad, 0.5, 2.5f)]
    [InlineData(Ease.InOutSine, 0.5, 5f)]
    [InlineData(Ease.OutBack, 1.0, 10f)]
    [InlineData(Ease.Linear, 3.0, 10f)]
    public void A_value_tween_follows_its_ease_and_stops_at_the_end(Ease ease, double elapsed, float expected)
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease);

        _host.RunFor(elapsed);

        Assert.Equal(expected, value, 3);
        Assert.Equal(elapsed >= 1.0, tween.IsComplete);
    }

    [Fact]
    public void Delay_and_yoyo_loops_shape_the_time_line()
    {
        var value = 0f;
        var completions = 0;
        // The whole line lasts 0.5 + 3 * 1 = 3.5 s. Loops one and three run forwards and loop two
        // backwards, so the value ends at 1, and completion is reported once and not per loop.
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(3, LoopType.Yoyo).OnComplete(() => completions++);

        _host.RunFor(0.4);
        // 0.4 s is still inside the 0.5 s delay.
        Assert.Equal(0f, value);
        _host.RunFor(0.6); // 1.0 s: half way through the first loop
        Assert.Equal(0.5f, value, 4);
        _host.RunFor(1.0); // 2.0 s: half way back
        Assert.Equal(0.5f, value, 4);
        _host.RunFor(0.5); // 2.5 s: second loop over, back at the start
        Assert.Equal(0f, value, 4);
        _host.RunFor(2.0);
        Assert.Equal(1f, value, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Sequences_append_join_insert_and_call_in_time_order()
    {
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        var sequence = Tweens.Sequence();
        // Tween a runs from 0 to 0.5 s and b joins it at 0, ending at 0.2 s. The interval moves
        // the end to 0.8 s, where the callback sits. Insert places its call at 0.1 s without
        // moving the end.
        sequence.Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add("call"))
            .Insert(0.1f, Tweens.DelayedCall(0f, () => log.Add("inserted")));
        sequence.OnComplete(() => log.Add("done"));

        Assert.Equal(0.8f, sequence.Duration, 5);
        _host.RunFor(0.2);
        Assert.Equal(["inserted", "b"], log);
        // Tween a has done 0.2 s of its 0.5 s, which is 0.4.
        Assert.Equal(0.4f, a, 4);
        _host.RunFor(0.4);
        Assert.Equal(["inserted", "b", "a"], log);
        _host.RunFor(0.2);
        // The callback and the end of the sequence fall on the same moment, and the callback goes
        // first.
        Assert.Equal(["inserted", "b", "a", "call", "done"], log);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_members_every_loop()
    {
        var calls = 0;
        var scale = 1f;
        var sequence = Tweens.Sequence();
        // One loop lasts 0.3 s and has the callback at its end.
        sequence.Append(Tweens.To(() => scale, v => scale = v, 2f, 0.3f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(-1);

        _host.RunFor(0.2);
        Assert.Equal(1f + 2f / 3f, scale, 4);
        // At 0.5 s the second loop is 0.2 s old, the same place as before. Equal values show that
        // the scale restarted from 1 and did not build on 2.
        _host.RunFor(0.3);
        Assert.Equal(1f + 2f / 3f, scale, 4);
        Assert.Equal(1, calls);
        // At 1.1 s the loops that ended at 0.3, 0.6 and 0.9 s have made three calls.
        _host.RunFor(0.6);
        Assert.True(sequence.IsActive);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// After 0.3 s the value is 3. Completing jumps to 10 and runs OnComplete, while a plain kill
    /// leaves 3 and stays silent.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 3f, 0)]
    public void Kill_with_or_without_completing(bool complete, float expected, int completions)
    {
        var value = 0f;
        var done = 0;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        _host.RunFor(0.3);

        tween.Kill(complete);
        // Another second would finish a tween that was still alive, so an unchanged value proves
        // it stopped.
        _host.RunFor(1.0);

        Assert.Equal(expected, value, 4);
        Assert.Equal(completions, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Time_scale_slows_scaled_tweens_but_not_real_time_ones_and_a_zero_delay_call_runs_at_the_next_step()
    {
        var scaled = 0f;
        var real = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        // Scaled time stands still from here on, so whatever still moves must run on real time.
        _host.Engine.Time.TimeScale = 0f;
        var called = false;
        Tweens.DelayedCall(0f, () => called = true, ignoreTimeScale: true);

        _host.RunFor(0.5);

        Assert.True(called);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Engine.Time.TimeScale = -1f);
    }

    [Fact]
    public void A_stalled_frame_advances_time_by_at_most_the_clamp()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        // The tween goes from 0 to 1 in one second without easing, so its value equals the seconds
        // that passed and can be compared with MaxDeltaTime directly.
        _host.FrameSeconds = 5.0;

        _host.RunFrame();

        Assert.Equal(_host.Engine.Time.MaxDeltaTime, value, 4);
    }

    [Fact]
    public void Node_and_widget_tweens_move_scale_rotate_and_fade()
    {
        var node = _host.Engine.Scene.Add(new Node("Piece"));
        var rect = new Ostrivel.Engine.Ui.RectNode("Rect");
        var group = rect.AddComponent(new Ostrivel.Engine.Ui.CanvasGroup());
        var image = rect.AddComponent(new Ostrivel.Engine.Ui.Image { Color = Color.Black });
        _host.Engine.Scene.Add(rect);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        node.TweenLocalPosition(new Vector3(2f, 0f, 0f), 1f).SetEase(Ease.Linear);
        node.TweenScale(3f, 1f).SetEase(Ease.Linear);
        node.TweenLocalRotation(turn, 1f).SetEase(Ease.Linear);
        rect.TweenAnchoredPosition(new Vector2(0f, 100f), 1f).SetEase(Ease.Linear);
        group.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        image.TweenColor(Color.White, 1f).SetEase(Ease.Linear);
        // Half the duration puts every linear tween at its midpoint: scale 1 to 3 gives 2, and the
        // quarter turn gives 45 degrees.
        _host.RunFor(0.5);

        Assert.Equal(1f, node.LocalPosition.X, 4);
        Assert.Equal(2f, node.LocalScale.X, 4);
        Assert.Equal(45f, node.LocalAngleZ, 3);
        Assert.Equal(50f, rect.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.5f, image.Color.R, 4);
    }

    [Fact]
    public void A_punch_kicks_towards_its_strength_and_comes_back_to_rest()
    {
        // The start lies off the origin, so the last check tells a return to the start from a
        // reset to zero.
        var node = _host.Engine.Scene.Add(new Node("Piece") { LocalPosition = new Vector3(1f, 0f, 0f) });
        var tween = node.TweenPunchPosition(new Vector3(0f, 2f, 0f), 1f, vibrato: 2, elasticity: 0f);

        _host.RunFor(0.2);
        var kicked = node.LocalPosition.Y;
        _host.RunFor(0.5);
        var swungBack = node.LocalPosition.Y;
        // 1.1 s in total is past the 1 s duration, so the punch is over and the start position
        // must be back exactly, without a tolerance.
        _host.RunFor(0.4);

        Assert.True(kicked > 0.5f, $"kick reached {kicked}");
        Assert.Equal(0f, swungBack, 4); // no elasticity: it never goes back past the start
        Assert.Equal(new Vector3(1f, 0f, 0f), node.LocalPosition);
        Assert.True(tween.IsComplete);
    }
}
