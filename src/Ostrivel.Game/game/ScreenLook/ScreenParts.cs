using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.ScreenLook;

/// <summary>Builders for the full-screen screens and pop-ups over the play screen.</summary>
public static class ScreenParts
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A dimmed layer over the whole screen that takes every touch, with a rounded panel in the middle.</summary>
    public static RectNode Panel(RectNode layer, string title, Vector2 size)
    {
        UiParts.Box(layer, UiLook.Dim, 0f, raycast: true);
        var panel = UiParts.Rect(layer, "Container", Centre, Vector2.Zero, size);
        UiParts.Box(panel, UiLook.Panel, 56f, raycast: true);
        UiParts.Label(panel, "Title", Top, new Vector2(0f, -90f), new Vector2(size.X - 200f, 110f), 76f, UiLook.Plain, 6f).Value = title;
        return panel;
    }

    /// <summary>The round close button in a panel's top right corner.</summary>
    public static IconButton CloseButton(RectNode panel)
    {
        var close = UiParts.RoundButton(panel, "CloseButton", UiIcons.Close, new Vector2(1f, 1f), new Vector2(-40f, -40f), 120f);
        BackKey.On(close);
        return close;
    }

    /// <summary>
    /// A screen opened with <c>Open</c> that pops up and shrinks away through <see cref="FullScreenOpenCloseView"/>;
    /// the layer under <paramref name="root"/> is what shows and hides.
    /// </summary>
    public static RectNode OpenCloseScreen(RectNode root, string title, Vector2 size)
    {
        var layer = UiParts.FillChild(root, "Screen");
        var group = layer.AddComponent(new CanvasGroup());
        var panel = Panel(layer, title, size);
        layer.AddComponent(new FullScreenOpenCloseView { CanvasGroup = group, Container = panel, CloseButton = CloseButton(panel) });
        return panel;
    }

    /// <summary>A row of a settings-like list: a label on the left and room for a control on the right.</summary>
    public static RectNode Row(Node panel, string name, string caption, float y)
    {
        var row = UiParts.Rect(panel, name, Top, new Vector2(0f, y), new Vector2(760f, 130f));
        var label = UiParts.Rect(row, "Caption", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(440f, 100f));
        StyledLabel.Create(label, 56f, UiLook.Plain, 4f, TextAlign.Left).Value = caption;
        return row;
    }
}
