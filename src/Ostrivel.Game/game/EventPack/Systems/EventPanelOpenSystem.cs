using Ostrivel.Ecs;

namespace Ostrivel.Game.EventPack;

/// <summary>The panel opens by itself when an event starts for a player who has unlocked it.</summary>
public sealed class EventPanelOpenSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ActiveEvent);

    protected override bool Filter(GameEntity entity) =>
        contexts.game.isActiveEvent && contexts.game.isEventFeatureUnlocked && contexts.game.isEventPanel;

    protected override void Execute(List<GameEntity> entities) => contexts.game.eventPanelEntity!.isOpen = true;
}
