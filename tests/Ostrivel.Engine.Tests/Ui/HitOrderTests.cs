/*
 * Checks which graphic a screen point hits and which pointer events the nodes there receive. Each
 * test builds boxes on a canvas in a headless host that starts at 1080 by 1920, with screen y
 * growing downwards, then either asks the raycast through Hit or plays pointer input through the
 * host. Recorder behaviours write what they receive into lists owned by the test, so the order of
 * events is compared as well. xUnit makes a new instance for each test, so host and log start
 * fresh.
 */
using System.Numerics;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Tests.Ui;

public sealed class HitOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new(options: new HeadlessOptions { Width = 1080, Height = 1920 });
    private readonly List<string> _log = [];
    private readonly Canvas _canvas;

    public HitOrderTests()
    {
        _canvas = _host.Engine.Scene.Add(new Canvas("Main"));
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    private static readonly Vector2 Centre = new(540f, 960f);

    [Fact]
    public void The_last_sibling_and_children_are_hit_before_what_they_cover()
    {
        var back = Box(_canvas, "Back", new Vector2(600f));
        var front = Box(_canvas, "Front", new Vector2(300f));
        var child = Box(back.Node, "BackChild", new Vector2(100f));

        // Front was added last, so it beats even the child nested in the earlier sibling: order
        // among siblings is settled before depth.
        Assert.Same(front, Hit(Centre));
        front.Node.SetAsLastSibling();
        back.Node.SetAsLastSibling();
        Assert.Same(child, Hit(Centre));
        // 200 to the right is x 740: inside Back (240 to 840), outside Front (390 to 690) and
        // BackChild (490 to 590).
        Assert.Same(back, Hit(Centre + new Vector2(200f, 0f)));
        Assert.Null(Hit(new Vector2(10f, 10f)));
    }

    [Fact]
    public void Canvas_sort_order_beats_top_level_order_and_groups_can_let_the_pointer_through()
    {
        // Added later than the main canvas, yet its sort order of -1 must put it underneath.
        var overlay = _host.Engine.Scene.Add(new Canvas("Overlay") { SortOrder = -1 });
        var low = Box(overlay, "Low", new Vector2(300f));
        var main = Box(_canvas, "Main", new Vector2(300f));
        _host.RunFrame();
        Assert.Same(main, Hit(Centre));

        var group = main.Node.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        Assert.Same(low, Hit(Centre));
        // Blocking is turned back on first, so the next hit on Low can only come from Main being
        // inactive.
        group.BlocksRaycasts = true;
        main.Node.SetActive(false);
        Assert.Same(low, Hit(Centre));
    }

    [Fact]
    public void A_full_screen_blocker_catches_every_point()
    {
        Box(_canvas, "Button", new Vector2(200f));
        // The node gets no size or anchors here, yet the point (1, 1919) in the lower-left corner
        // must hit it, so the coverage has to come with the InputBlocker.
        var blocker = new RectNode("Blocker");
        _canvas.AddChild(blocker);
        var graphic = blocker.AddComponent(new InputBlocker());

        Assert.Same(graphic, Hit(Centre));
        Assert.Same(graphic, Hit(new Vector2(1f, 1919f)));
    }

    [Fact]
    public void Press_and_release_on_one_target_clicks_and_a_release_elsewhere_only_ends_the_press()
    {
        var button = Box(_canvas, "Button", new Vector2(200f));
        var handler = button.Node.AddComponent(new Recorder(_log));

        _host.Click(Centre, PointerButton.Left);
        _host.RunFrame();
        Assert.Equal(["down Left", "up Left", "click Left"], _log);

        _log.Clear();
        _host.PointerDown(Centre);
        _host.PointerMove(Centre + new Vector2(30f, 0f));
        // Released off the screen, away from the button: the pressed node still gets its up but no
        // click, and the jump to the release point adds no drag.
        _host.PointerUp(new Vector2(-50f, -50f));
        _host.RunFrame();
        Assert.Equal(["down Left", "drag 30", "up Left"], _log);

        _log.Clear();
        _host.Click(Centre, PointerButton.Right);
        _host.RunFrame();
        Assert.Equal(["down Right", "up Right", "click Right"], _log);
        Assert.False(_host.Engine.Input.IsAnyPointerDown);
        Assert.NotNull(handler);
    }

    [Fact]
    public void Pausing_mid_press_ends_the_press_without_a_click()
    {
        var button = Box(_canvas, "Button", new Vector2(200f));
        button.Node.AddComponent(new Recorder(_log));
        _host.PointerDown(Centre);
        _host.RunFrame();

        // No release is sent, so the pause and resume themselves must end the press: the node
        // hears up without click.
        _host.Pause();
        _host.Resume();
        _host.RunFrame();

        Assert.Equal(["down Left", "up Left"], _log);
        Assert.False(_host.Engine.Input.IsPointerDown());
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    public void A_click_by_node_hits_that_nodes_button_when_nested_turned_and_scaled(int width, int height)
    {
        _host.Resize(width, height);
        // The three sizes give ratios of 0.5625, 0.5625 and 1.25, so the height sets the scale: 1,
        // 0.5 and 1024 / 1920 = 0.533.
        _canvas.MatchWidthOrHeight = width / (float)height >= 0.5625f ? 1f : 0f;
        var panel = new RectNode("Panel").Place(new Vector2(0.25f, 0.75f), new Vector2(40f, -30f), new Vector2(500f, 400f));
        panel.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        panel.LocalAngleZ = 20f;
        _canvas.AddChild(panel);
        var row = new RectNode("Row").Place(new Vector2(1f, 0f), new Vector2(-60f, 80f), new Vector2(200f, 120f), new Vector2(1f, 0f));
        panel.AddChild(row);
        var target = Box(row, "Target", new Vector2(90f, 60f));
        // The target ends up 90 x 1.5 x 0.6 = 81 by 60 x 0.5 x 0.6 = 18 canvas units, turned by 20
        // degrees. On the 540 pixel wide screen that is about 40 by 9 pixels, so a small mapping
        // error misses it.
        target.Node.LocalScale = new Vector3(1.5f, 0.5f, 1f);
        var other = new List<string>();
        // A click that ignored the nesting and fell on the screen centre would show up in this
        // second log.
        Box(_canvas, "Centre", new Vector2(200f)).Node.AddComponent(new Recorder(other));
        target.Node.AddComponent(new Recorder(_log));

        _host.Click((RectNode)target.Node);
        _host.RunFrame();

        Assert.Equal(["down Left", "up Left", "click Left"], _log);
        Assert.Empty(other);
    }

    [Fact]
    public void A_press_dragged_onto_another_node_and_released_there_ends_without_a_click()
    {
        var start = Box(_canvas, "Start", new Vector2(200f));
        // Place uses the anchor as the pivot when none is passed, so End spans 810 - 150 = 660 to
        // 860 and its middle is 760. From 540 that makes the drag of 220 expected below.
        var end = new RectNode("End").Place(new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(200f));
        _canvas.AddChild(end);
        end.AddComponent(new Image());
        start.Node.AddComponent(new Recorder(_log));

        _host.PressOn((RectNode)start.Node);
        _host.DragTo(end);
        _host.Release();
        _host.RunFrame();

        Assert.Equal(["down Left", "drag 220", "up Left"], _log);
        Assert.False(_host.Engine.Input.IsAnyPointerDown);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(200f, false)]
    public void A_swipe_that_starts_on_a_button_in_a_scroll_area_ends_the_scroll_areas_drag_and_clicks_nothing(float moved, bool clicks)
    {
        var area = Box(_canvas, "Area", new Vector2(800f));
        var areaLog = new List<string>();
        area.Node.AddComponent(new DragRecorder(areaLog));
        var button = Box(area.Node, "Button", new Vector2(400f));
        // The button has no drag handler, so the move goes to the area it sits in, while the
        // release reaches both nodes.
        button.Node.AddComponent(new ButtonRecorder(_log));

        _host.PointerDown(Centre);
        _host.PointerMove(Centre + new Vector2(moved, 0f));
        // Released back at the starting point in both cases, so the distance moved decides: 5
        // still clicks, 200 does not.
        _host.PointerUp(Centre);
        _host.RunFrame();

        Assert.Equal([$"drag {moved}", "drag end"], areaLog);
        Assert.Equal(clicks ? ["down Left", "up Left", "click Left"] : ["down Left", "up Left"], _log);
    }

    [Fact]
    public void A_masked_node_clips_its_children_to_its_rectangle_for_drawing_and_for_hits()
    {
        var pager = Box(_canvas, "Pager", new Vector2(400f));
        pager.Node.AddComponent(new RectMask());
        var inside = Box(pager.Node, "Page", new Vector2(400f));
        var beside = Box(pager.Node, "Neighbour", new Vector2(400f));
        ((RectNode)beside.Node).AnchoredPosition = new Vector2(400f, 0f);
        var sink = new ClipRecorder();

        CanvasTraversal.Draw(_canvas, sink);

        // Centred 400 px square on the 1080 by 1920 screen: x 340 to 740, y 760 to 1160; lifted after the children.
        Assert.Equal([new Rect(340f, 760f, 400f, 400f), null], sink.Clips);
        Assert.Same(inside, Hit(Centre));
        // x 940 is inside Neighbour (740 to 1140) but outside the pager (340 to 740), so it is the
        // mask that makes this a miss.
        Assert.Null(Hit(Centre + new Vector2(400f, 0f)));
    }

    private Graphic? Hit(Vector2 screen) => _host.Engine.Ui.Raycast(screen);

    private sealed class ClipRecorder : IDrawSink
    {
        /// <summary>
        /// A null entry means the clip was lifted.
        /// </summary>
        public List<Rect?> Clips { get; } = [];

        public void DrawQuad(in Matrix3x2 toScreen, float width, float height, Color color, Texture? texture, float cornerRadius) { }

        public void DrawTextureRect(in Matrix3x2 toScreen, float width, float height, Color color, Texture texture, Rect uv) { }

        public void DrawGlyphs(in Matrix3x2 toScreen, ReadOnlySpan<int> codepoints, ReadOnlySpan<float> xs, float top, float fontSize, Color color) { }

        public void SetClip(Rect? screen) => Clips.Add(screen);
    }

    /// <summary>
    /// Adds a centred box as the last child of the parent. The Image gives the node something to
    /// hit, and returning it lets tests compare it by reference with the raycast result.
    /// </summary>
    private static Image Box(Node parent, string name, Vector2 size)
    {
        var node = new RectNode(name).Place(new Vector2(0.5f), Vector2.Zero, size);
        parent.AddChild(node);
        return node.AddComponent(new Image());
    }

    private sealed class DragRecorder(List<string> log) : Behaviour, IPointerUpHandler, IDragHandler
    {
        public void OnPointerUp(PointerEvent e) => log.Add("drag end");
        public void OnDrag(PointerEvent e) => log.Add($"drag {e.Delta.X}");
    }

    /// <summary>
    /// Leaves out IDragHandler, which is what lets a drag begun here go to the area instead.
    /// </summary>
    private sealed class ButtonRecorder(List<string> log) : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add($"down {e.Button}");
        public void OnPointerUp(PointerEvent e) => log.Add($"up {e.Button}");
        public void OnPointerClick(PointerEvent e) => log.Add($"click {e.Button}");
    }

    private sealed class Recorder(List<string> log) : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add($"down {e.Button}");
        public void OnPointerUp(PointerEvent e) => log.Add($"up {e.Button}");
        public void OnPointerClick(PointerEvent e) => log.Add($"click {e.Button}");
        public void OnDrag(PointerEvent e) => log.Add($"drag {e.Delta.X}");
    }
}
