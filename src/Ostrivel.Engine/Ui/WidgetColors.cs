namespace Ostrivel.Engine.Ui;

/// <summary>The colours of the system's own dark dialogs and screens (consent, loading, error).</summary>
public static class WidgetColors
{
    public static readonly Color Backdrop = Color.FromBytes(10, 12, 20, 215);
    public static readonly Color Screen = Color.FromBytes(24, 27, 40);
    public static readonly Color Panel = Color.FromBytes(32, 36, 52);
    public static readonly Color Text = Color.FromBytes(232, 236, 246);
    public static readonly Color MutedText = Color.FromBytes(170, 178, 198);
    public static readonly Color Accent = Color.FromBytes(76, 175, 80);
    public static readonly Color Neutral = Color.FromBytes(84, 92, 118);
}
