/*
 * Creates the panel's view and marks it with the unique isEventPanel, which turns later triggers
 * away and which EventPanelOpenSystem requires before it opens the panel.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventPack;

/// <summary>Creates the event panel once, when an event is first announced or started.</summary>
public sealed class EventPanelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ActiveEvent.Added(), GameMatcher.UpcomingEvent.Added());

    /// <summary>
    /// Execute tests the context instead, since the announcement or event may be over by then.
    /// </summary>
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
