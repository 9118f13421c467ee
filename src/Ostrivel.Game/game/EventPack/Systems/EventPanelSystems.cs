using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventPack;

/// <summary>Creates the event panel once, when an event is first announced or started.</summary>
public sealed class EventPanelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ActiveEvent.Added(), GameMatcher.UpcomingEvent.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isEventPanel || !(game.isActiveEvent || game.isUpcomingEvent))
        {
            return;
        }

        game.CreateMainCanvasView(EventScreens.PanelView).isEventPanel = true;
    }
}

/// <summary>The panel opens by itself when an event starts for a player who has unlocked it.</summary>
public sealed class EventPanelOpenSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ActiveEvent);

    protected override bool Filter(GameEntity entity) =>
        contexts.game.isActiveEvent && contexts.game.isEventFeatureUnlocked && contexts.game.isEventPanel;

    protected override void Execute(List<GameEntity> entities) => contexts.game.eventPanelEntity!.isOpen = true;
}

/// <summary>Puts the event button and its countdown on the play screen.</summary>
public sealed class EventHudSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.CreateMainCanvasView(EventTemplates.HudView);
}
