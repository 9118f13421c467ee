using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.LevelSelector;

/// <summary>
/// The level selector on the 1080 by 1920 canvas: a back button and title at the top, pages of 4 by 5
/// level buttons in the middle, the page dots below them.
/// </summary>
public static class LevelSelectorTemplate
{
    public const int Columns = 4;
    public const int Rows = 5;
    public const int LevelsPerPage = Columns * Rows;

    /// <summary>What the header above and the dots and the banner strip below leave of the screen's height.</summary>
    private const float PageHeight = 1340f;
    private const float PagerTop = 250f;
    private const float ColumnStep = 245f;
    private const float RowStep = 262f;
    private static readonly Vector2 EntrySize = new(210f, 236f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color EntryFace = Color.FromBytes(255, 255, 255, 40);

    public static void Register(TemplateRegistry templates) => templates.Register(LevelSelectorView.TemplateName, Build);

    public static Node Build()
    {
        var frame = SelectorScreen.Build(LevelSelectorView.TemplateName, "Levels");
        var screen = frame.Screen;

        var pager = UiParts.Rect(screen, "Pager", Top, new Vector2(0f, -PagerTop), new Vector2(PageView.ReferenceWidth, PageHeight), Top);
        pager.AddComponent(new Image { Color = Color.Clear });
        // The neighbouring pages lie beside the screen; they must not show over the game as it slides.
        pager.AddComponent(new RectMask());
        var pages = UiParts.Rect(pager, "Pages", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageView.ReferenceWidth, PageHeight), new Vector2(0f, 0.5f));
        var outer = pager.AddComponent(new ScrollRectOuter { Content = pages, Vertical = false, ReferenceWidth = PageView.ReferenceWidth });

        var dotsNode = UiParts.Rect(screen, "Dots", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(1000f, 60f));
        var dots = dotsNode.AddComponent(new DotsView { DotParent = dotsNode });

        screen.AddComponent(new LevelSelectorPagesView
        {
            ScrollRectOuter = outer,
            Dots = dots,
            PageParent = pages,
            CreatePage = BuildPage,
            LevelsPerPage = LevelsPerPage,
        });
        return frame.Finish();
    }

    /// <summary>An empty page: a vertical list of rows of level buttons.</summary>
    public static PageView BuildPage()
    {
        var page = new RectNode("Page").Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageView.ReferenceWidth, PageHeight), Centre);
        var viewport = UiParts.FillChild(page, "List");
        viewport.AddComponent(new Image { Color = Color.Clear });
        var content = UiParts.Rect(viewport, "Content", Top, Vector2.Zero, new Vector2(PageView.ReferenceWidth, Rows * RowStep), Top);
        viewport.AddComponent(new ScrollRectInner { Content = content, Horizontal = false });
        var entries = new LevelEntryView[LevelsPerPage];
        for (var row = 0; row < Rows; row++)
        {
            var rowNode = UiParts.Rect(content, "Row" + row, Top, new Vector2(0f, -row * RowStep), new Vector2(PageView.ReferenceWidth, RowStep), Top);
            for (var column = 0; column < Columns; column++)
            {
                entries[row * Columns + column] = BuildEntry(rowNode, new Vector2((column - (Columns - 1) / 2f) * ColumnStep, 0f));
            }
        }

        return page.AddComponent(new PageView { ListContent = content, ListViewport = viewport, Entries = entries });
    }

    private static LevelEntryView BuildEntry(Node row, Vector2 position)
    {
        var node = UiParts.Rect(row, "LevelEntry", Centre, position, EntrySize);
        var outline = UiParts.Rect(node, "Outline", Centre, Vector2.Zero, EntrySize + new Vector2(16f));
        UiParts.Box(outline, UiLook.Gold, 34f);
        var face = UiParts.Rect(node, "Face", Centre, Vector2.Zero, EntrySize);
        UiParts.Box(face, UiLook.Tile, 28f, raycast: true);
        // Four units a thumbnail pixel keeps the squares crisp; a cell holds any board, so even the
        // tallest one ends well above the number.
        var iconNode = UiParts.Rect(face, "Icon", Top, new Vector2(0f, -12f), new Vector2(ThumbnailAtlas.CellSize * 4f), Top);
        var icon = iconNode.AddComponent(new RawImage { RaycastTarget = false });
        var label = UiParts.Label(face, "LevelLabel", new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(200f, 56f), 44f, UiLook.Plain, 4f);
        var tick = UiParts.Rect(face, "TickMark", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(56f));
        UiParts.Box(tick, UiLook.Go, 28f);
        UiParts.Icon(tick, UiIcons.Tick, new Vector2(40f), Color.White);
        var lockNode = UiParts.Rect(face, "Lock", Centre, Vector2.Zero, new Vector2(110f));
        UiParts.Icon(lockNode, UiIcons.Lock, new Vector2(110f), Color.White.WithAlpha(0.7f));
        var button = node.AddComponent(new IconButton { AnimatedTransform = face });
        return node.AddComponent(new LevelEntryView { LevelLabel = label, TickMark = tick, Lock = lockNode, Outline = outline, Icon = icon, Button = button });
    }
}
