/*
 * Feeds pointer presses, moves and releases to a headless host and checks how buttons, a
 * notification bubble and nested scroll areas answer. The constructor puts one canvas into the
 * scene; each test adds its own nodes to it, runs a frame, and then alternates input with frames
 * or a stretch of time. Clicks are counted by listeners or read from the log, while scale,
 * opacity, turn and position are read straight from the components and nodes.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Screen;

[Collection(ViewCollection.Name)]
public sealed class ButtonAndScrollTests : IDisposable
{
    /// <summary>
    /// The middle of the 540 by 960 reference resolution, where nodes anchored at 0.5 without an
    /// offset lie, so a press here lands on the button under test.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);
    private readonly ViewFrames _frames = new((_, _) => []);
    private readonly Canvas _canvas = new("Canvas");

    public ButtonAndScrollTests()
    {
        _canvas.ReferenceResolution = new Vector2(540f, 960f);
        _frames.Engine.Scene.Add(_canvas);
    }

    public void Dispose() => _frames.Dispose();

    [Fact]
    public void An_icon_button_that_is_off_neither_shrinks_nor_clicks_and_shows_its_inactive_opacity()
    {
        var node = new RectNode("Button").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        node.AddComponent<Image>();
        var group = node.AddComponent<CanvasGroup>();
        var button = node.AddComponent(new IconButton { CanvasGroup = group, InactiveOpacity = 0.4f });
        _canvas.AddChild(node);
        var clicks = 0;
        button.AddClickListener(() => clicks++);
        _frames.RunFrame();

        button.IsInteractable = false;
        _frames.Host.PointerDown(Centre);
        // Held for 0.2 s, the time in which the active button below shrinks to 0.9, so an
        // unchanged scale is not just a shrink that had no time to show.
        _frames.Host.RunFor(0.2);
        Assert.Equal(Vector3.One, node.LocalScale);
        _frames.Host.PointerUp(Centre);
        _frames.RunFrame();
        Assert.Equal(0, clicks);
        Assert.Equal(0.4f, group.Alpha);

        button.IsInteractable = true;
        _frames.Host.PointerDown(Centre);
        _frames.Host.RunFor(0.2);
        Assert.Equal(0.9f, node.LocalScale.X, 3);
        _frames.Host.PointerUp(Centre);
        _frames.Host.RunFor(0.2);
        Assert.Equal(1, clicks);
        Assert.Equal(1f, node.LocalScale.X, 3);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_flat_button_shades_its_background_while_pressed_and_an_off_one_neither_shades_nor_clicks()
    {
        var node = new RectNode("Button").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        var background = node.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 1f) });
        var button = node.AddComponent(new FlatButton { BackgroundImage = background });
        _canvas.AddChild(node);
        var clicks = 0;
        button.AddClickListener(() => clicks++);
        _frames.RunFrame();
        // The first frame takes the alpha from 1 to 0 and leaves red, green and blue alone: the
        // button shades by alpha only, 0 at rest and 0.5 while pressed.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), background.Color);

        _frames.Host.PointerDown(Centre);
        _frames.Host.RunFor(0.2);
        Assert.Equal(0.5f, background.Color.A, 3);
        _frames.Host.PointerUp(Centre);
        _frames.Host.RunFor(0.2);
        Assert.Equal(0f, background.Color.A, 3);
        Assert.Equal(1, clicks);

        button.SetInteractable(false);
        Assert.Equal(0f, background.Color.A);
        _frames.Host.PointerDown(Centre);
        _frames.Host.RunFor(0.2);
        Assert.Equal(0f, background.Color.A);
        _frames.Host.PointerUp(Centre);
        _frames.RunFrame();
        Assert.Equal(1, clicks);
        Assert.Equal(0.2f, background.Color.R);
    }

    [Fact]
    public void A_test_button_logs_the_press_and_the_click_it_receives()
    {
        var node = new RectNode("Test").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        node.AddComponent<Image>();
        node.AddComponent(new Ostrivel.Game.Shop.TestButton());
        _canvas.AddChild(node);
        _frames.RunFrame();

        _frames.Host.PointerDown(Centre);
        _frames.Host.PointerUp(Centre);
        _frames.RunFrame();

        Assert.Equal(["PointerDown", "Click"], _frames.Log.Texts);
    }

    [Fact]
    public void A_notification_bubble_wiggles_then_rests_three_seconds_and_starts_again_each_time_it_is_shown()
    {
        var node = new RectNode("Bubble").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(60f));
        var bubble = node.AddComponent(new NotificationBubbleView());
        _canvas.AddChild(node);
        _frames.RunFrame();

        // Four swings of ten degrees each way and back to rest in 1.125 s, then three seconds still.
        var wiggle = Turns(1.2);
        Assert.InRange(wiggle.Min(), -10.5f, -9f);
        Assert.InRange(wiggle.Max(), 9f, 10.5f);
        // A swing is a turn of more than 5 degrees where the steps before and after it have
        // opposite signs: 8, 10, 9 gives 2 * -1 = -2 and counts. The first and last samples lack a
        // neighbour and are left out.
        var swings = Enumerable.Range(1, wiggle.Count - 2).Count(i => MathF.Abs(wiggle[i]) > 5f && (wiggle[i] - wiggle[i - 1]) * (wiggle[i + 1] - wiggle[i]) < 0f);
        Assert.Equal(4, swings);
        Assert.All(Turns(2.8), t => Assert.Equal(0f, t, 2));
        Assert.True(Turns(0.5).Min() < -5f, "the wiggle starts over after its rest");

        bubble.SetActive(false);
        Assert.False(node.ActiveSelf);
        bubble.SetActive(true);
        // Hidden in the middle of a wiggle, the bubble must be upright again before another frame
        // runs, and then reach its full negative swing within 0.3 s.
        Assert.Equal(0f, Degrees(node.LocalRotation), 3);
        Assert.InRange(Turns(0.3).Min(), -10.5f, -9f);
    }

    /// <summary>The bubble's turn after each frame for <paramref name="seconds"/>.</summary>
    private List<float> Turns(double seconds)
    {
        var node = _canvas.Find("Bubble")!;
        var turns = new List<float>();
        for (var t = 0.0; t < seconds; t += _frames.Host.FrameSeconds)
        {
            _frames.RunFrame();
            turns.Add(Degrees(node.LocalRotation));
        }

        return turns;
    }

    /// <summary>
    /// Holds for a turn about Z alone, where z = sin(a/2) and w = cos(a/2), so the arctangent gives
    /// half the angle: z = 0.087 and w = 0.996 come out at about 10 degrees.
    /// </summary>
    private static float Degrees(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    [Theory]
    [InlineData(-200f, 0f, -200f, 0f)]
    [InlineData(0f, 150f, 0f, 150f)]
    public void A_swipe_across_a_list_turns_the_pager_and_a_swipe_along_it_scrolls_the_list(float dx, float dy, float pagerX, float listY)
    {
        var pagerNode = new RectNode("Pager").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(540f, 960f));
        pagerNode.AddComponent(new Image { Color = Color.Clear });
        // Three pages of 540 side by side make the width of 1620; with items 2000 high in a list
        // of 960, both directions have room for the swipe.
        var pages = new RectNode("Pages").Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(1620f, 960f), new Vector2(0f, 1f));
        pagerNode.AddChild(pages);
        var listNode = new RectNode("List").Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(540f, 960f), new Vector2(0f, 1f));
        listNode.AddComponent(new Image { Color = Color.Clear });
        var items = new RectNode("Items").Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540f, 2000f), new Vector2(0.5f, 1f));
        listNode.AddChild(items);
        pages.AddChild(listNode);
        var pager = pagerNode.AddComponent(new ScrollRectOuter { Content = pages, Vertical = false, ReferenceWidth = 540f });
        listNode.AddComponent(new ScrollRectInner { Content = items, Horizontal = false });
        _canvas.AddChild(pagerNode);
        pager.Setup(0, 3);
        _frames.RunFrame();

        _frames.Host.PointerDown(Centre);
        _frames.RunFrame();
        for (var step = 1; step <= 4; step++)
        {
            // The pointer's y runs against the list's: dy = 150 takes the pointer from 480 to 330
            // and the items to +150. Each step covers a quarter of the way, so dx = -200 gives x =
            // 220, 170, 120, 70.
            _frames.Host.PointerMove(Centre + new Vector2(dx, -dy) * step / 4f);
            _frames.RunFrame();
        }

        // Checked with the pointer still down, so the offsets are those of the drag itself and not
        // of anything that follows the release.
        Assert.Equal(pagerX, pages.AnchoredPosition.X, 1);
        Assert.Equal(listY, items.AnchoredPosition.Y, 1);
        Assert.Equal(0f, pages.AnchoredPosition.Y);
        _frames.Host.PointerUp(Centre + new Vector2(dx, -dy));
        _frames.Host.RunFor(0.5);
    }
}
