/*
 * Builds the node tree of the puzzle list and registers that build under the selector's template
 * name. Build takes the shared selector screen, hangs a masked scroll viewport in it, attaches the
 * PuzzleSelector and finishes the screen. The content starts with no rows and no height:
 * PuzzleSelector.Setup sizes it and calls BuildRow once per level.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.LevelSelector;

/// <summary>
/// The list selector on the 1080 by 1920 canvas: the selector's header, then one row per level with
/// its thumbnail, its number, a tick when solved and a lock when out of reach.
/// </summary>
public static class PuzzleSelectorTemplate
{
    private const float ListTop = 250f;
    private const float ListHeight = 1400f;
    /// <summary>
    /// The pitch from row to row, 20 more than a row's own height, which leaves the gap between
    /// faces. PuzzleSelector computes its content height, scroll position and visible rows from the
    /// same value, so BuildRow must place rows by it too.
    /// </summary>
    private const float RowHeight = 200f;
    private static readonly Vector2 RowSize = new(960f, 180f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register(TemplateRegistry templates) => templates.Register(PuzzleSelector.TemplateName, Build);

    public static Node Build()
    {
        var frame = SelectorScreen.Build(PuzzleSelector.TemplateName, "All levels");
        var screen = frame.Screen;

        var viewport = UiParts.Rect(screen, "List", Top, new Vector2(0f, -ListTop), new Vector2(PageView.ReferenceWidth, ListHeight), Top);
        viewport.AddComponent(new Image { Color = Color.Clear });
        viewport.AddComponent(new RectMask());
        var content = UiParts.Rect(viewport, "Content", Top, Vector2.Zero, new Vector2(PageView.ReferenceWidth, 0f), Top);
        var list = viewport.AddComponent(new ScrollRectInner { Content = content, Horizontal = false });

        screen.AddComponent(new PuzzleSelector { List = list, Viewport = viewport, Content = content, CreateEntry = BuildRow, RowHeight = RowHeight });
        // Finish collects the child views, so the PuzzleSelector has to be attached before this
        // call.
        return frame.Finish();
    }

    private static LevelEntryView BuildRow(RectNode content, int index)
    {
        // Rows are placed by their centres, down from the content's top edge: index 0 at y -100,
        // index 1 at -300.
        var node = UiParts.Rect(content, "Level" + (index + 1), Top, new Vector2(0f, (-index * RowHeight) - (RowHeight / 2f)), RowSize, Centre);
        // Reaches 8 units past the face on each side; at 196 high it still fits the pitch of 200.
        var outline = UiParts.Rect(node, "Outline", Centre, Vector2.Zero, RowSize + new Vector2(16f));
        UiParts.Box(outline, UiLook.Gold, 40f);
        var face = UiParts.Rect(node, "Face", Centre, Vector2.Zero, RowSize);
        UiParts.Box(face, UiLook.Panel, 34f, raycast: true);
        var iconNode = UiParts.Rect(face, "Icon", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(150f), new Vector2(0f, 0.5f));
        var icon = iconNode.AddComponent(new RawImage { RaycastTarget = false });
        var label = UiParts.Label(face, "LevelLabel", new Vector2(0f, 0.5f), new Vector2(420f, 0f), new Vector2(360f, 90f), 64f, UiLook.Plain, 4f);
        var tick = UiParts.Rect(face, "TickMark", new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(84f));
        UiParts.Box(tick, UiLook.Go, 42f);
        UiParts.Icon(tick, UiIcons.Tick, new Vector2(60f), Color.White);
        // 105 is the icon's middle, 30 + 150 / 2, so the lock sits over the thumbnail.
        var lockNode = UiParts.Rect(face, "Lock", new Vector2(0f, 0.5f), new Vector2(105f, 0f), new Vector2(110f));
        UiParts.Icon(lockNode, UiIcons.Lock, new Vector2(110f), Color.White.WithAlpha(0.7f));
        var button = node.AddComponent(new IconButton { AnimatedTransform = face });
        return node.AddComponent(new LevelEntryView { LevelLabel = label, TickMark = tick, Lock = lockNode, Outline = outline, Icon = icon, Button = button });
    }
}
