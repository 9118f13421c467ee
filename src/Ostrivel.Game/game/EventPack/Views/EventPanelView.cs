using Ostrivel.Engine.Ui;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelSelector;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.EventPack;

/// <summary>The event panel: the event's icon and how far the player got in its pack.</summary>
public sealed class EventPanelView : TovarnView, IAnyHighestCompletedEventLevelListener, IAnyEventIDListener, IAnyActiveEventRemovedListener
{
    public StyledLabel EventProgress { get; set; } = null!;

    public Image EventIcon { get; set; } = null!;

    public LevelStore Levels { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyHighestCompletedEventLevelListener(this);
        e.AddAnyEventIDListener(this);
        e.AddAnyActiveEventRemovedListener(this);
        UpdateIcon();
        UpdateProgress();
    }

    public void OnAnyHighestCompletedEventLevel(GameEntity entity, int value) => UpdateProgress();

    public void OnAnyEventID(GameEntity entity, int value) => UpdateIcon();

    public void OnAnyActiveEventRemoved(GameEntity entity)
    {
        _linkedEntity.isOpen = false;
        UpdateIcon();
        UpdateProgress();
    }

    /// <summary>"h + 1/n": the levels done of the pack, 0 when no event runs.</summary>
    public static string ProgressText(GameContext game, int count)
    {
        var done = game.activeEventEntity is { hasHighestCompletedEventLevel: true } running ? running.highestCompletedEventLevel.Value + 1 : 0;
        // A record of a longer pack than the one shipped now counts as the whole pack done.
        return Math.Clamp(done, 0, count) + "/" + count;
    }

    private void UpdateProgress() => EventProgress.Value = ProgressText(_contexts.game, Levels.EventLevelCount);

    private void UpdateIcon()
    {
        var game = _contexts.game;
        UiIcons.Show(EventIcon, (game.isActiveEvent ? game.GetCurrentEventIcon() : game.GetUpcomingIcon()).Name);
    }
}

/// <summary>
/// The pack's levels on the panel, on a page of the level selector: done and next levels can be
/// played, later ones are locked; every opening fills it again. With no event running every entry is
/// locked.
/// </summary>
public sealed class EventLevelSelectorView : TovarnChildView, IOpenListener
{
    public PageView PageView { get; set; } = null!;

    public LevelStore Levels { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddOpenListener(this);
        foreach (var entry in PageView.Entries)
        {
            entry.AtlasName = ThumbnailAtlas.ContentName(GameMode.Event);
        }

        Fill();
    }

    public void OnOpen(GameEntity entity) => Fill();

    /// <summary>The highest level that may be played: the one after the highest completed, −1 when no event runs.</summary>
    public static int PlayableUpTo(GameContext game) =>
        game.activeEventEntity is { hasHighestCompletedEventLevel: true } running ? running.highestCompletedEventLevel.Value + 1 : -1;

    private void Fill()
    {
        GameLog.Debug("Update");
        var game = _contexts.game;
        var count = Levels.EventLevelCount;
        var playable = PlayableUpTo(game);
        if (game.activeEventEntity is { hasEventID: true } running)
        {
            PageView.SetStart(0, count, new LevelProgress(playable, playable), Select, Levels.GetPackId(running.eventID.Value) * count);
            PageView.ScrollToEventLevel(playable);
        }
        else
        {
            PageView.SetStart(0, count, new LevelProgress(-1, -1), Select, 0);
        }
    }

    private void Select(int level)
    {
        var game = _contexts.game;
        if (level > PlayableUpTo(game))
        {
            return;
        }

        game.ReplaceStartLevel(level, GameMode.Event);
        _parentEntity.isOpen = false;
    }
}
