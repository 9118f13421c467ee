using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.LevelSelector;

/// <summary>
/// What both level selectors are built in: a black screen that fades as one group, the close button
/// (the back key presses it too) and the title at the top. A selector puts its own list into
/// <see cref="Screen"/>, then <see cref="Finish"/> adds the view that opens and closes it.
/// </summary>
internal sealed class SelectorScreen
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    private readonly CanvasGroup _group;
    private readonly Image _background;
    private readonly IconButton _back;

    private SelectorScreen(string templateName, string title)
    {
        Root = new RectNode(templateName);
        Root.FillParent();
        Screen = UiParts.FillChild(Root, "Screen");
        _group = Screen.AddComponent(new CanvasGroup());
        _background = UiParts.Box(Screen, Color.Black, 0f, raycast: true);
        _back = UiParts.RoundButton(Screen, "BackButton", UiIcons.Close, new Vector2(0f, 1f), new Vector2(130f, -130f), 140f);
        BackKey.On(_back);
        UiParts.Label(Screen, "Title", Top, new Vector2(0f, -130f), new Vector2(600f, 100f), 72f, UiLook.Plain, 6f).Value = title;
    }

    public RectNode Root { get; }

    public RectNode Screen { get; }

    public static SelectorScreen Build(string templateName, string title) => new(templateName, title);

    public Node Finish()
    {
        var view = Root.AddComponent(new LevelSelectorView { Background = _background, CanvasGroup = _group, BackButton = _back, Screen = Screen });
        view.CollectChildViews();
        return Root;
    }
}
