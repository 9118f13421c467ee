using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventPack;

/// <summary>The event's main-canvas screens, each created once and then only opened again.</summary>
public static class EventScreens
{
    public const string PanelView = "EventPanelView";
    public const string EndView = "EventEndView";
    public const string RewardView = "EventRewardView";

    public static GameEntity OpenEndView(this GameContext game)
    {
        var entity = game.eventEndScreenEntity;
        if (entity is null)
        {
            entity = game.CreateMainCanvasView(EndView);
            entity.isEventEndScreen = true;
        }

        // Reopening raises the open event again, so the texts are written afresh.
        entity.isOpen = false;
        entity.isOpen = true;
        return entity;
    }

    public static void OpenRewardView(this GameContext game)
    {
        var entity = game.CreateMainCanvasView(RewardView);
        entity.isEventRewardReady = true;
        entity.isOpen = true;
    }
}
