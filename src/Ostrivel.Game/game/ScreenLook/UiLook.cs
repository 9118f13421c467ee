using Ostrivel.Engine;

namespace Ostrivel.Game.ScreenLook;

/// <summary>The play screen's colours and text styles.</summary>
public static class UiLook
{
    public static readonly Color Ink = Color.FromBytes(20, 22, 28, 230);
    public static readonly Color Cream = Color.FromBytes(246, 240, 228);
    public static readonly Color ButtonIcon = Color.FromBytes(43, 48, 58);
    public static readonly Color Shadow = Color.FromBytes(0, 0, 0, 70);
    /// <summary>Every card: opaque, so no screen's text ever reads through another's.</summary>
    public static readonly Color Panel = Color.FromBytes(24, 27, 35);

    /// <summary>A level tile: lighter than the cards and the selector's backdrop, so its edge shows on both.</summary>
    public static readonly Color Tile = Color.FromBytes(56, 62, 78);

    /// <summary>The layer under every full-screen screen: it dims what lies behind, another screen included.</summary>
    public static readonly Color Dim = Color.FromBytes(0, 0, 0, 140);
    public static readonly Color Pill = Color.FromBytes(12, 14, 20, 120);

    /// <summary>A white band under the event's coloured texts, whose colours read on light surfaces only.</summary>
    public static readonly Color LightPill = Color.White;

    /// <summary>Deep enough for white labels to read on it.</summary>
    public static readonly Color Go = Color.FromBytes(46, 125, 50);
    public static readonly Color Alert = Color.FromBytes(211, 47, 47);
    public static readonly Color Gold = Color.FromBytes(255, 200, 87);

    /// <summary>Most labels: white with a dark outline.</summary>
    public static readonly LabelStyle Plain = new(Color.White, Ink);

    /// <summary>The move counter with more than two moves left.</summary>
    public static readonly LabelStyle Calm = new(Color.White, Ink);

    /// <summary>The move counter with two moves or fewer left: warm, so the last moves stand out.</summary>
    public static readonly LabelStyle Urgent = new(Gold, Color.FromBytes(58, 24, 0, 235));

    /// <summary>The move counter's two styles, as its font materials were: [0] two or fewer left, [1] more.</summary>
    public static readonly LabelStyle[] MoveCountStyles = [Urgent, Calm];
}
