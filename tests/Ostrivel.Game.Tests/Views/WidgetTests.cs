/*
 * Drives buttons, toggles, tappable links and the string dropdown helpers, mostly through
 * simulated clicks on a headless host. No feature is passed to that host, so the tests see just
 * the components on one canvas, which the constructor adds to the scene. A widget test builds its
 * node on the canvas, runs a frame before the first input, then clicks or sets state and lets
 * frames or seconds pass before it checks the outcome. The last test needs no frame: it reads
 * constants by reflection.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Views;

[Collection(ViewCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// The point where a node anchored at one half with no offset is centred, so a click here lands
    /// on what AddWidget places.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(270f, 480f);
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case has its own host, log and
    /// canvas.
    /// </summary>
    private readonly ViewFrames _frames = new((_, _) => []);
    private readonly Canvas _canvas = new("Canvas");

    public WidgetTests() => _frames.Engine.Scene.Add(_canvas);

    /// <summary>
    /// Closes the host and puts back the log sink that was active before; otherwise later tests
    /// would write into this test's log.
    /// </summary>
    public void Dispose() => _frames.Dispose();

    /// <summary>
    /// The Image gives the pointer something to hit; components that react to clicks are added to
    /// the returned node by the test.
    /// </summary>
    private RectNode AddWidget(string name, Vector2 size)
    {
        var node = new RectNode(name).Place(new Vector2(0.5f), Vector2.Zero, size);
        node.AddComponent<Image>();
        _canvas.AddChild(node);
        return node;
    }

    /// <summary>
    /// The frame after the input lets the widgets handle it, so a check straight after this call
    /// already sees the listeners' effect.
    /// </summary>
    private void Click(PointerButton button = PointerButton.Left)
    {
        _frames.Host.Click(ScreenCentre, button);
        _frames.RunFrame();
    }

    [Fact]
    public void A_button_calls_its_listeners_in_order_only_on_an_interactable_primary_click()
    {
        var button = AddWidget("Button", new Vector2(300f, 120f)).AddComponent<SimpleButton>();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        button.AddClickListener(first);
        button.AddClickListener(() => calls.Add("second"));
        button.AddClickListener(first);
        _frames.RunFrame();

        // Neither click may reach a listener: the first uses the wrong button, the second comes
        // while the button is disabled.
        Click(PointerButton.Right);
        button.IsInteractable = false;
        Click();
        Assert.Empty(calls);

        button.IsInteractable = true;
        // The listeners stand as first, second, first. Removal takes one registration, the last,
        // which leaves first, second; taking the earlier one would give second, first.
        button.RemoveClickListener(first);
        Click();
        Assert.Equal(["first", "second"], calls);

        button.RemoveAllListeners();
        Click();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void The_press_animation_dips_and_returns_and_a_second_tap_restarts_it()
    {
        var node = AddWidget("Button", new Vector2(300f, 120f));
        node.AddComponent<SimpleButton>();
        node.AddComponent<SimpleButtonDefaultAnimator>();
        _frames.RunFrame();

        Click();
        // Samples the scale a few frames into the animation, while it is still below one, so that
        // the second tap arrives in mid-dip.
        _frames.Host.RunFrames(3);
        var dipped = node.LocalScale.X;
        Assert.InRange(dipped, 0.9f, 0.99f);
        Click();
        _frames.Host.RunFor(0.3);

        // The scale must be exactly one again. A restart that took the dipped scale as its resting
        // size would end below it.
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void A_simple_toggle_flips_on_click_moves_its_knob_along_the_track_and_always_reports_set_state()
    {
        var node = AddWidget("Toggle", new Vector2(200f, 80f));
        // The track is 120 wide and the knob is anchored to its left end, so off is offset 0 and
        // on is offset 120.
        var track = new RectNode("Track").Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 0f), new Vector2(0f, 0.5f));
        var knob = new RectNode("Knob").Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f));
        node.AddChild(track);
        track.AddChild(knob);
        var toggle = node.AddComponent(new SimpleToggle { Parent = track, Child = knob });
        var states = new List<bool>();
        toggle.AddClickListener(states.Add);
        _frames.RunFrame();

        // The second call changes nothing but is still reported, hence two entries. The knob is at
        // 120 without a frame in between, so this call does not animate.
        toggle.SetState(true);
        toggle.SetState(true);
        Assert.Equal([true, true], states);
        Assert.Equal(new Vector2(120f, 0f), knob.AnchoredPosition);

        Click();
        Assert.Equal([true, true, false], states);
        Assert.False(toggle.IsActive);
        // The click has already flipped the state and reported it; the knob is given 0.15 seconds
        // to get back to 0.
        _frames.Host.RunFor(0.15);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);

        toggle.IsInteractable = false;
        Click();
        Assert.Equal(3, states.Count);
    }

    [Fact]
    public void A_coloured_toggle_tints_its_background_and_moves_its_knob_together()
    {
        var node = AddWidget("Switch", new Vector2(200f, 80f));
        var track = new RectNode("Track").Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 0f), new Vector2(0f, 0.5f));
        var knob = new RectNode("Knob").Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f));
        node.AddChild(track);
        track.AddChild(knob);
        Color on = new(0.2f, 0.8f, 0.4f), off = new(0.3f, 0.3f, 0.35f);
        // Colors holds the on colour at index 0 and the off colour at index 1.
        var toggle = node.AddComponent(new ColoredToggle { Parent = track, Child = knob, BackgroundImage = node.GetComponent<Image>()!, Colors = [on, off] });
        _frames.RunFrame();

        toggle.SetState(false, isAnimated: false);
        Assert.Equal(off, toggle.BackgroundImage.Color);
        toggle.SetState(true, isAnimated: true);
        // One frame into the animated change the tint must not have arrived yet, which tells it
        // apart from the immediate change above.
        _frames.RunFrame();
        Assert.NotEqual(on, toggle.BackgroundImage.Color);
        _frames.Host.RunFor(0.15);

        Assert.Equal(on, toggle.BackgroundImage.Color);
        Assert.Equal(new Vector2(120f, 0f), knob.AnchoredPosition);
    }

    [Theory]
    [InlineData("https://ostrivel.example.org/privacy", true)]
    [InlineData("mailto:support@ostrivel.example.org", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("http://ostrivel.example.org", false)]
    public void A_tapped_link_opens_only_when_it_is_https_or_mail(string url, bool opens)
    {
        var node = AddWidget("Label", new Vector2(1000f, 200f));
        // Takes the Image out of hit testing so that the tap goes to the text. The long run of
        // wide letters makes the link cover the tapped point.
        node.GetComponent<Image>()!.RaycastTarget = false;
        var text = node.AddComponent<Text>();
        text.Value = $"<link=\"{url}\">WWWWWWWWWWWWWWWWWWWWWWWWWWWW</link>";
        text.FontSize = 60f;
        node.AddComponent(new TextHyperlinkHelper { Text = text });
        _frames.RunFrame();

        Click();

        // The log line is the index of the tapped link. It is expected for refused addresses too,
        // which proves that the tap hit the link and that the address alone kept it closed.
        Assert.Contains("0", _frames.Log.Texts);
        Assert.Equal(opens ? [url] : [], _frames.Host.Urls.Opened);
    }

    [Fact]
    public void A_tap_beside_every_link_logs_minus_one_and_opens_nothing()
    {
        var node = AddWidget("Label", new Vector2(1000f, 400f));
        var text = node.AddComponent<Text>();
        text.Value = "Read the <link=\"https://ostrivel.example.org\">terms</link>";
        // Top alignment keeps the text away from the tap, which lands 80 off the centre.
        text.VerticalAlign = TextVerticalAlign.Top;
        node.AddComponent(new TextHyperlinkHelper { Text = text });
        _frames.RunFrame();

        _frames.Host.Click(new Vector2(270f, 560f));
        _frames.RunFrame();

        Assert.Contains("-1", _frames.Log.Texts);
        Assert.Empty(_frames.Host.Urls.Opened);
    }

    /// <summary>
    /// Only Move qualifies: Count is a constant but no string, and Capture is a string but static
    /// readonly, so not a literal.
    /// </summary>
    private class Names
    {
        public const string Move = "Move";
        public const int Count = 2;
        public static readonly string Capture = "Capture";
    }

    private sealed class MoreNames : Names
    {
        public const string LevelComplete = "LevelComplete";
    }

    [Fact]
    public void Only_literal_string_constants_are_offered_base_types_included()
    {
        Assert.Equal(["Move"], typeof(Names).GetConstStringValues());
        // Sorted before comparing, so the test does not depend on whether inherited constants come
        // first or last.
        Assert.Equal(["LevelComplete", "Move"], typeof(MoreNames).GetConstStringValues().Order());
        var attribute = new StringDropdownAttribute(true, typeof(Names), typeof(MoreNames));
        Assert.True(attribute.AllowNone);
        Assert.False(new StringDropdownAttribute(typeof(Names)).AllowNone);
    }
}
