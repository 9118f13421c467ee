/*
 * Turns a Collect on the event reward entity into coins. The reward entity is consumed first, then
 * a separate entity carries the payment, the savegame record is marked, and an event still running
 * is ended.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.EventPack;

/// <summary>Pays the event's coins once, marks the reward collected and ends the event for the week.</summary>
public sealed class EventCollectRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Collect);

    protected override bool Filter(GameEntity entity) =>
        entity.isEventRewardReady && entity.isCollect && contexts.game.hasGameSavegame && contexts.game.gameSavegame.Value.EventSavegame is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var record = game.gameSavegame.Value.EventSavegame!;
        var ready = entities[0];
        ready.isEventRewardReady = false;
        ready.isDestroyed = true;
        if (record.CollectedReward)
        {
            return;
        }

        // This entity has isCollect but not isEventRewardReady, so the filter above drops it and
        // the payment can't trigger itself.
        var reward = game.CreateEntity();
        reward.AddCoinReward(game.eventConfig.Value.RewardedCoins);
        reward.isCollect = true;
        reward.isReward = true;
        record.CollectedReward = true;
        contexts.app.isSavegameWrite = true;
        // The reward can be collected after the countdown ended the event, and then no entity is
        // left to remove.
        if (game.activeEventEntity is { } running)
        {
            running.isActiveEvent = false;
            running.isDestroyed = true;
        }
    }
}
