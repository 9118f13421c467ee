using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Settings;

/// <summary>The settings screen; its entries are child views of its template.</summary>
public sealed class SettingsView : TovarnView
{
    public const string TemplateName = "SettingsView";
}

/// <summary>The play screen's settings button: opens the settings screen, made the first time.</summary>
public sealed class OpenSettingsView : TovarnChildView
{
    public IconButton Button { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Button.AddClickListener(() => Open(_contexts.game));
    }

    public override void OnDestroyed(GameEntity entity) => Button.RemoveAllListeners();

    public static GameEntity Open(GameContext game)
    {
        var screen = game.settingsMenuEntity;
        if (screen is null)
        {
            screen = game.CreateMainCanvasView(SettingsView.TemplateName);
            screen.isSettingsMenu = true;
        }

        screen.isOpen = true;
        return screen;
    }
}
