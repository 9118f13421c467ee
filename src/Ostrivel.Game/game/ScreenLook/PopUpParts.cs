using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.ScreenLook;

/// <summary>The pop-up every card screen shares (the event's end and reward, the badges) and its title line.</summary>
public static class PopUpParts
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A full-screen pop-up: a dimmed backdrop, a card and its close button, shown and hidden on <c>Open</c>.</summary>
    public static (RectNode Root, RectNode Card, IconButton Close) PopUp(string name, Vector2 cardSize) => PopUp(name, cardSize, out _);

    /// <summary>The pop-up, with the view that opens and closes it.</summary>
    public static (RectNode Root, RectNode Card, IconButton Close) PopUp(string name, Vector2 cardSize, out FullScreenOpenCloseView openClose)
    {
        var root = new RectNode(name);
        root.FillParent();
        var screen = UiParts.FillChild(root, "Screen");
        var group = screen.AddComponent(new CanvasGroup());
        UiParts.Box(screen, UiLook.Dim, 0f, raycast: true);
        var container = UiParts.Rect(screen, "Container", Centre, Vector2.Zero, cardSize, Centre);
        UiParts.Box(container, UiLook.Panel, 48f, raycast: true);
        var close = UiParts.RoundButton(container, "CloseButton", UiIcons.Close, new Vector2(1f, 1f), new Vector2(-75f, -75f), 110f);
        BackKey.On(close);
        openClose = screen.AddComponent(new FullScreenOpenCloseView { CloseButton = close, CanvasGroup = group, Container = container });
        return (root, container, close);
    }

    /// <summary>A one-line title across the card at <paramref name="y"/> from its top.</summary>
    public static StyledLabel Title(RectNode card, string name, float y, float size, string text = "")
    {
        var label = UiParts.Label(card, name, Top, new Vector2(0f, y), new Vector2(card.SizeDelta.X - 80f, size * 1.6f), size, UiLook.Plain);
        label.Value = text;
        return label;
    }
}
