using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Services.Ui;

/// <summary>The few widgets the stand-ins' dialogs are made of: panels, labels and buttons on a canvas of their own.</summary>
public static class DialogWidgets
{
    /// <summary>Reference resolution of the dialogs' canvases: the game's portrait screen.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public static readonly Color Backdrop = Color.FromBytes(10, 12, 20, 215);
    public static readonly Color PanelColor = Color.FromBytes(32, 36, 52);
    public static readonly Color TextColor = Color.FromBytes(232, 236, 246);
    public static readonly Color MutedText = Color.FromBytes(170, 178, 198);
    public static readonly Color Accent = Color.FromBytes(76, 175, 80);
    public static readonly Color Neutral = Color.FromBytes(84, 92, 118);

    /// <summary>A full-screen canvas drawn above canvases of lower <paramref name="sortOrder"/>.</summary>
    public static Canvas AddCanvas(EngineContext engine, string name, int sortOrder)
    {
        var canvas = new Canvas(name)
        {
            ReferenceResolution = ReferenceResolution,
            MatchWidthOrHeight = engine.Screen.Width / (float)engine.Screen.Height >= ReferenceResolution.X / ReferenceResolution.Y ? 1f : 0f,
            SortOrder = sortOrder,
        };
        engine.Scene.Add(canvas);
        return canvas;
    }

    /// <summary>A rectangle filled with <paramref name="color"/>.</summary>
    public static RectNode AddPanel(Node parent, string name, Color color, float cornerRadius = 0f)
    {
        var node = new RectNode(name);
        node.AddComponent(new Image { Color = color, CornerRadius = cornerRadius });
        parent.AddChild(node);
        return node;
    }

    /// <summary>A text that wraps within its rectangle.</summary>
    public static RectNode AddLabel(Node parent, string name, string value, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var node = new RectNode(name);
        node.AddComponent(new Text { Value = value, FontSize = fontSize, Color = color, Align = align, WordWrap = true });
        parent.AddChild(node);
        return node;
    }

    /// <summary>A rounded button with a label that calls <paramref name="onClick"/> when clicked.</summary>
    public static RectNode AddButton(Node parent, string name, string label, Color color, Action onClick)
    {
        var button = AddPanel(parent, name, color, 36f);
        button.AddComponent(new ClickTarget(onClick));
        AddLabel(button, "Label", label, 52f, TextColor).FillParent();
        return button;
    }
}

/// <summary>Calls an action when a press and release both land on its node.</summary>
public sealed class ClickTarget(Action onClick) : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => onClick();
}
