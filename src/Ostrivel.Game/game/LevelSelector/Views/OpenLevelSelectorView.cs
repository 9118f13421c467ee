/*
 * Shows the button only in puzzle mode and opens the selector by setting flags on its entity,
 * which is created when none exists and reused otherwise.
 */
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.LevelSelector;

/// <summary>The play screen's button that opens the level selector; shown in puzzle mode only.</summary>
public sealed class OpenLevelSelectorView : TovarnChildView, IAnyGameModeListener
{
    public IconButton OpenButton { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddAnyGameModeListener(this);
        OpenButton.AddClickListener(OpenLevelSelector);
        // Sets the button for the mode already in force; with no mode set, puzzle is assumed and
        // the button shows.
        OnAnyGameMode(e, contexts.game.hasGameMode ? contexts.game.gameMode.Value : GameMode.Puzzle);
    }

    public void OnAnyGameMode(GameEntity entity, GameMode value) => OpenButton.Node.SetActive(value == GameMode.Puzzle);

    public void OpenLevelSelector()
    {
        var game = _contexts.game;
        var selector = game.levelSelectorEntity ?? game.CreateMainCanvasView(LevelSelectorView.TemplateName);
        // Marks the entity so the next lookup finds it instead of creating a second screen.
        selector.isLevelSelector = true;
        selector.isOpen = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        OpenButton.RemoveAllListeners();
        base.OnDestroyed(entity);
    }
}
