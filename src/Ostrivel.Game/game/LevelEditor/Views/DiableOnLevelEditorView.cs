using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.LevelEditor.Views;

/// <summary>A part of a screen that hides while the level editor is open and shows again when it closes.</summary>
public sealed class DiableOnLevelEditorView : TovarnChildView, IAnyOpenLevelEditorListener, IAnyOpenLevelEditorRemovedListener
{
    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddAnyOpenLevelEditorListener(this);
        e.AddAnyOpenLevelEditorRemovedListener(this);
        Node.SetActive(!contexts.game.isOpenLevelEditor);
    }

    public void OnAnyOpenLevelEditor(GameEntity entity) => Node.SetActive(false);

    public void OnAnyOpenLevelEditorRemoved(GameEntity entity) => Node.SetActive(true);
}
