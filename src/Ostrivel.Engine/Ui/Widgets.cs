using System.Numerics;

namespace Ostrivel.Engine.Ui;

/// <summary>
/// Builders for the node trees screens are made of: canvases, rounded panels, labels, buttons and
/// switches. They build the look only; what a press does is added by the caller (a
/// <see cref="ClickTarget"/>, or the game's own button behaviour with its press animation).
/// </summary>
public static class Widgets
{
    /// <summary>Reference resolution of the screens' canvases: the game's portrait screen.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    private const float DialogFontSize = 52f;
    private const float DialogCornerRadius = 36f;

    /// <summary>Gap between a switch's track and its knob.</summary>
    public const float SwitchKnobInset = 8f;

    /// <summary>
    /// A full-screen portrait canvas added to the scene, drawn above canvases of lower <paramref name="sortOrder"/>;
    /// it matches the screen's height on screens wider than the portrait shape and its width otherwise.
    /// </summary>
    public static Canvas Canvas(EngineContext engine, string name, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvas = new Canvas(name)
        {
            ReferenceResolution = ReferenceResolution,
            MatchWidthOrHeight = engine.Screen.Width / (float)engine.Screen.Height >= ReferenceResolution.X / ReferenceResolution.Y ? 1f : 0f,
            SortOrder = sortOrder,
        };
        engine.Scene.Add(canvas);
        return canvas;
    }

    /// <summary>A rectangle filled with <paramref name="color"/>, its corners rounded by <paramref name="cornerRadius"/> canvas units.</summary>
    public static RectNode Panel(Node parent, string name, Color color, float cornerRadius = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new RectNode(name);
        node.AddComponent(new Image { Color = color, CornerRadius = cornerRadius });
        parent.AddChild(node);
        return node;
    }

    /// <summary>A text of one size, colour and alignment that wraps within its rectangle; rich-text tags work in <paramref name="value"/>.</summary>
    public static Text Label(Node parent, string name, string value, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new RectNode(name);
        var text = node.AddComponent(new Text { Value = value, FontSize = fontSize, Color = color, Align = align });
        parent.AddChild(node);
        return text;
    }

    /// <summary>A rounded button face with its caption in a child named "Label" that fills it.</summary>
    public static RectNode Button(Node parent, string name, string caption, Color color, float fontSize, Color captionColor, float cornerRadius)
    {
        var button = Panel(parent, name, color, cornerRadius);
        Label(button, "Label", caption, fontSize, captionColor).Rect.FillParent();
        return button;
    }

    /// <summary>A button in the dialogs' look (a 52-unit caption in <see cref="WidgetColors.Text"/>, corners of 36) that calls <paramref name="onClick"/> when clicked.</summary>
    public static RectNode Button(Node parent, string name, string caption, Color color, Action onClick)
    {
        var button = Button(parent, name, caption, color, DialogFontSize, WidgetColors.Text, DialogCornerRadius);
        button.AddComponent(new ClickTarget(onClick));
        return button;
    }

    /// <summary>
    /// A switch of <paramref name="size"/>: a rounded track, and a round knob that moves along the track's
    /// "Travel" child from one end (off) to the other (on).
    /// </summary>
    public static SwitchWidget Switch(Node parent, string name, Vector2 size, Color trackColor, Color knobColor, bool on = false)
    {
        var track = Panel(parent, name, trackColor, size.Y / 2f);
        track.Place(new Vector2(0.5f), Vector2.Zero, size);
        var travel = new RectNode("Travel").Place(new Vector2(0f, 0.5f), new Vector2(size.Y / 2f, 0f), new Vector2(size.X - size.Y, 0f), new Vector2(0f, 0.5f));
        track.AddChild(travel);
        var knobSize = size.Y - 2f * SwitchKnobInset;
        var knob = Panel(travel, "Knob", knobColor, knobSize / 2f);
        knob.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(knobSize), new Vector2(0.5f));
        var widget = new SwitchWidget(track, travel, knob);
        widget.SetKnob(on);
        return widget;
    }
}

/// <summary>The parts of a switch made by <see cref="Widgets.Switch"/>.</summary>
public sealed record SwitchWidget(RectNode Track, RectNode Travel, RectNode Knob)
{
    /// <summary>The track's fill, which callers colour by the state.</summary>
    public Image TrackImage => Track.GetComponent<Image>()!;

    /// <summary>Places the switch in its parent, keeping its size.</summary>
    public SwitchWidget Place(Vector2 anchor, Vector2 anchoredPosition, Vector2? pivot = null)
    {
        Track.Place(anchor, anchoredPosition, Track.SizeDelta, pivot);
        return this;
    }

    /// <summary>Puts the knob at the on or the off end of its travel at once.</summary>
    public void SetKnob(bool on) => Knob.AnchorMin = Knob.AnchorMax = new Vector2(on ? 1f : 0f, 0.5f);
}
