using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Desktop.Demos.ViewsDemo;

/// <summary>The demo's colours, and its buttons and switches: the engine's widgets with the framework's behaviours on them.</summary>
internal static class DemoLook
{
    public static readonly Color Background = Color.FromBytes(34, 38, 54);
    public static readonly Color Panel = Color.FromBytes(24, 27, 39, 235);
    public static readonly Color Card = Color.FromBytes(46, 52, 74);
    public static readonly Color Text = Color.FromBytes(224, 228, 240);
    public static readonly Color Muted = Color.FromBytes(150, 158, 184);
    public static readonly Color Accent = Color.FromBytes(255, 213, 79);
    public static readonly Color On = Color.FromBytes(102, 187, 106);
    public static readonly Color Off = Color.FromBytes(84, 90, 112);

    private static readonly Vector2 SwitchSize = new(150f, 80f);

    /// <summary>A pill-shaped button with the framework's press animation and its click handler.</summary>
    public static SimpleButton Button(Node parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = Widgets.Button(parent, name, label, color, 46f, Color.White, size.Y / 2f);
        node.Place(anchor, position, size, new Vector2(0.5f));
        var button = node.AddComponent<SimpleButton>();
        node.AddComponent<SimpleButtonDefaultAnimator>();
        return button;
    }

    /// <summary>A switch: the framework's toggle for the click, the coloured toggle for the look.</summary>
    public static DemoSwitch Switch(Node parent, string name, Vector2 anchor, Vector2 position)
    {
        var widget = Widgets.Switch(parent, name, SwitchSize, Off, Color.White).Place(anchor, position, new Vector2(0.5f));
        var click = widget.Track.AddComponent(new SimpleToggle { Parent = widget.Travel, Child = widget.Knob });
        var look = widget.Track.AddComponent(new ColoredToggle { Parent = widget.Travel, Child = widget.Knob, BackgroundImage = widget.TrackImage, Colors = [On, Off] });
        return new DemoSwitch(click, look);
    }
}

/// <summary>A demo switch's two behaviours.</summary>
internal readonly record struct DemoSwitch(SimpleToggle Click, ColoredToggle Look);
