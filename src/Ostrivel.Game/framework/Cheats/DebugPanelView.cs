using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Slomo;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>
/// The in-window debug panel: F1 or the backquote key opens and closes it. The group buttons run
/// down the left; the active group's options down the right, a row each (a press runs an operation,
/// flips a switch or moves a choice on; numbers have a minus and a plus button). Values are read
/// again every frame.
/// </summary>
public sealed class DebugPanelView : Behaviour
{
    public const int CanvasSortOrder = 900;
    private const float RowHeight = 64f;
    private const float FontSize = 30f;

    private readonly DebugOptions _options;
    private readonly List<(DebugOption Option, Text Label)> _rows = [];
    private RectNode _list = null!;

    private DebugPanelView(DebugOptions options) => _options = options;

    /// <summary>The panel's root node; hidden until the key opens it.</summary>
    public RectNode Root { get; private set; } = null!;

    /// <summary>Builds the panel on a canvas of its own, above every screen of the game.</summary>
    public static DebugPanelView Create(EngineContext engine, DebugOptions options)
    {
        var canvas = Widgets.Canvas(engine, "DebugPanel", CanvasSortOrder);
        var root = Widgets.Panel(canvas, "DebugOptions", WidgetColors.Backdrop);
        root.FillParent();
        var view = root.AddComponent(new DebugPanelView(options));
        view.Root = root;
        view.Build();
        root.SetActive(false);
        root.AddComponent(new BackKey { Press = () => { root.SetActive(false); return true; } });
        canvas.AddComponent(new DebugPanelKey(root, options));
        return view;
    }

    /// <summary>The option rows of the active group, in the order shown.</summary>
    public IReadOnlyList<DebugOption> Rows => [.. _rows.Select(r => r.Option)];

    private void Build()
    {
        var categories = new RectNode("Categories").Place(new Vector2(0f, 1f), new Vector2(20f, -80f), new Vector2(300f, 1600f), new Vector2(0f, 1f));
        Root.AddChild(categories);
        var y = 0f;
        foreach (var category in _options.Categories.OrderBy(c => c.SortKey))
        {
            var button = Widgets.Button(categories, category.Name, category.Name, WidgetColors.Neutral, FontSize, WidgetColors.Text, 12f);
            button.Place(new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(300f, RowHeight - 8f), new Vector2(0f, 1f));
            button.AddComponent(new ClickTarget(category.Press));
            y -= RowHeight;
        }
        _list = new RectNode("Options").Place(new Vector2(0f, 1f), new Vector2(340f, -80f), new Vector2(720f, 1600f), new Vector2(0f, 1f));
        Root.AddChild(_list);
        _options.ActiveChanged += Rebuild;
        Rebuild();
    }

    private void Rebuild()
    {
        foreach (var child in _list.Children.ToList())
        {
            child.Destroy();
        }
        _rows.Clear();
        if (_options.Active is not { } active)
        {
            return;
        }
        var title = Widgets.Label(_list, "Title", active.CategoryName, 40f, WidgetColors.Accent, TextAlign.Left);
        ((RectNode)title.Node).Place(new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(720f, RowHeight), new Vector2(0f, 1f));
        var y = -RowHeight;
        foreach (var option in active.Options)
        {
            _rows.Add((option, AddRow(option, y)));
            y -= RowHeight;
        }
        Refresh();
    }

    private Text AddRow(DebugOption option, float y)
    {
        var numberButtons = option.Kind == DebugOptionKind.Number;
        var width = numberButtons ? 560f : 720f;
        var row = Widgets.Button(_list, option.Name, "", WidgetColors.Panel, FontSize, WidgetColors.Text, 12f);
        row.Place(new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(width, RowHeight - 8f), new Vector2(0f, 1f));
        if (!numberButtons)
        {
            row.AddComponent(new ClickTarget(option.Press));
        }
        else
        {
            AddNudge(option, "-", -1, 580f, y);
            AddNudge(option, "+", 1, 660f, y);
        }
        return row.Find("Label")!.GetComponent<Text>()!;
    }

    private void AddNudge(DebugOption option, string caption, int steps, float x, float y)
    {
        var button = Widgets.Button(_list, option.Name + caption, caption, WidgetColors.Neutral, FontSize, WidgetColors.Text, 12f);
        button.Place(new Vector2(0f, 1f), new Vector2(x, y), new Vector2(60f, RowHeight - 8f), new Vector2(0f, 1f));
        button.AddComponent(new ClickTarget(() => option.Nudge(steps)));
    }

    private void Refresh()
    {
        foreach (var (option, label) in _rows)
        {
            var value = option.ValueText;
            label.Value = value.Length == 0 ? option.Name : $"{option.Name}: {value}";
        }
    }

    protected override void Update() => Refresh();

    protected override void OnDestroy() => _options.ActiveChanged -= Rebuild;
}

/// <summary>
/// Opens and closes the debug panel on F1 or the backquote key, and runs the shift-key slow motion
/// while it is switched on; lives on the panel's canvas so it runs while the panel is hidden.
/// </summary>
public sealed class DebugPanelKey(Node panel, DebugOptions options) : Behaviour
{
    private SlomoSystem? _slomo;

    protected override void Update()
    {
        var input = Context.Input;
        if (options.StartContainer.Slomo)
        {
            (_slomo ??= new SlomoSystem(Context)).Execute();
        }
        if (input.WasKeyPressed(Key.F1) || input.WasKeyPressed(Key.Backquote))
        {
            panel.SetActive(!panel.ActiveSelf);
        }
    }
}
