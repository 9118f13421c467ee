/*
 * Ends the running event when its timer is gone, marking the entity destroyed before the end view
 * opens, while the savegame record stays.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.EventPack;

/// <summary>The running event's countdown is over: the event goes and its end screen opens.</summary>
public sealed class EventRunOutOfTimeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    /// <summary>
    /// Replacing a timer also raises a removal, so the timer must really be absent.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isActiveEvent && !entity.hasTimer && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isActiveEvent = false;
            entity.isDestroyed = true;
        }

        contexts.game.OpenEndView();
    }
}
