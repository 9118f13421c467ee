using Ostrivel.Ecs;

namespace Ostrivel.Game.DailyReward;

/// <summary>Pays the collected offer as one reward with particles, records the moment and ends the offer.</summary>
public sealed class DailyRewardCollectSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Collect);

    protected override bool Filter(GameEntity entity) => entity.isCollect && entity.hasDailyReward;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var offer in entities)
        {
            // The offer itself must not reach the coin collector: it carries no CoinReward, and the
            // payment goes through a reward entity of its own.
            offer.isCollect = false;
            offer.isDestroyed = true;
            var amount = offer.dailyReward.Value;
            contexts.game.gameSavegame.Value.DailyRewardSavegame.LastCollectedDateUtc = time.GetUtcNow().UtcDateTime;
            var reward = contexts.game.CreateEntity();
            reward.AddCoinReward(amount);
            reward.isReward = true;
            reward.isCollect = true;
        }

        contexts.app.isSavegameWrite = true;
    }
}
