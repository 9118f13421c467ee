using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.EventPack;

/// <summary>
/// The event button on the play screen: shown while an event is announced or running, in puzzle or
/// event play, once the event is unlocked. A click opens the panel.
/// </summary>
public sealed class EventButtonView : TovarnChildView, IAnyGameModeListener, IAnyActiveEventListener, IAnyActiveEventRemovedListener,
    IAnyUpcomingEventListener, IAnyUpcomingEventRemovedListener, IAnyEventFeatureUnlockedListener
{
    public IconButton Button { get; set; } = null!;

    public Node TimerBackground { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddAnyGameModeListener(this);
        e.AddAnyActiveEventListener(this);
        e.AddAnyActiveEventRemovedListener(this);
        e.AddAnyUpcomingEventListener(this);
        e.AddAnyUpcomingEventRemovedListener(this);
        e.AddAnyEventFeatureUnlockedListener(this);
        Button.AddClickListener(OpenPanel);
        Refresh();
    }

    public void OnAnyGameMode(GameEntity entity, GameMode value) => Refresh();

    public void OnAnyActiveEvent(GameEntity entity) => Refresh();

    public void OnAnyActiveEventRemoved(GameEntity entity) => Refresh();

    public void OnAnyUpcomingEvent(GameEntity entity) => Refresh();

    public void OnAnyUpcomingEventRemoved(GameEntity entity) => Refresh();

    public void OnAnyEventFeatureUnlocked(GameEntity entity) => Refresh();

    /// <summary>Whether the event button belongs on the play screen now.</summary>
    public static bool IsShown(GameContext game)
    {
        var mode = game.hasGameMode ? game.gameMode.Value : GameMode.Puzzle;
        return (game.isActiveEvent || game.isUpcomingEvent) && mode is GameMode.Puzzle or GameMode.Event && game.isEventFeatureUnlocked;
    }

    private void Refresh()
    {
        var game = _contexts.game;
        var shown = IsShown(game);
        Node.SetActive(shown);
        if (!shown)
        {
            return;
        }

        UiIcons.Show(Icon, (game.isUpcomingEvent ? game.GetUpcomingIcon() : game.GetCurrentEventIcon()).Name);
        TimerBackground.SetActive(game.isActiveEvent);
    }

    private void OpenPanel()
    {
        if (_contexts.game.eventPanelEntity is { } panel)
        {
            panel.isOpen = true;
        }
    }
}

/// <summary>The countdown of the running event, or else of the announced one; hidden when there is neither.</summary>
public sealed class EventTimerView : TovarnChildView, IAnyActiveEventListener, IAnyActiveEventRemovedListener,
    IAnyUpcomingEventListener, IAnyUpcomingEventRemovedListener, IRemainingSecondsListener
{
    /// <summary>Dark text on the white band: the running countdown's red reads on white only.</summary>
    public static readonly LabelStyle OnLight = new(UiLook.Panel, UiLook.LightPill);

    public StyledLabel Timer { get; set; } = null!;

    public bool IsBubble { get; set; }

    /// <summary>The band under a panel's countdown: white while the event runs, the card's own colour while it is announced (its green reads on the card).</summary>
    public Image? Band { get; set; }

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddAnyActiveEventListener(this);
        e.AddAnyActiveEventRemovedListener(this);
        e.AddAnyUpcomingEventListener(this);
        e.AddAnyUpcomingEventRemovedListener(this);
        Listen(contexts.game.activeEventEntity);
        Listen(contexts.game.upcomingEventEntity);
        Refresh();
    }

    public void OnAnyActiveEvent(GameEntity entity) => ListenAndRefresh(entity);

    public void OnAnyActiveEventRemoved(GameEntity entity) => Refresh();

    public void OnAnyUpcomingEvent(GameEntity entity) => ListenAndRefresh(entity);

    public void OnAnyUpcomingEventRemoved(GameEntity entity) => Refresh();

    public void OnRemainingSeconds(GameEntity entity, long value) => Refresh();

    private void ListenAndRefresh(GameEntity entity)
    {
        Listen(entity);
        Refresh();
    }

    private void Listen(GameEntity? entity)
    {
        if (entity is not null && !entity.isDestroyed)
        {
            entity.AddRemainingSecondsListener(this);
        }
    }

    private void Refresh()
    {
        var game = _contexts.game;
        var source = game.activeEventEntity ?? game.upcomingEventEntity;
        Node.SetActive(source is not null);
        if (source is null)
        {
            return;
        }

        if (Band is not null)
        {
            var running = game.isActiveEvent;
            Band.Color = running ? UiLook.LightPill : UiLook.Panel;
            Timer.SetStyle(running ? OnLight : new LabelStyle(Color.White, UiLook.Panel));
        }

        var seconds = source.hasRemainingSeconds ? source.remainingSeconds.Value : source.hasTimer ? (long)source.timer.Value : 0;
        Timer.Value = game.GetEventTimePrefix(IsBubble) + game.GetEventTimeString(IsBubble, seconds);
    }
}
