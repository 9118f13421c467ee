using Ostrivel.Ecs;
using Ostrivel.Game.Shop;

namespace Ostrivel.Game.DailyReward;

/// <summary>Doubles the offer after an ad that showed (watched or closed early); one that never showed leaves it and says why.</summary>
public sealed class DailyRewardRewardedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.RewardedAdResult);

    protected override bool Filter(GameEntity entity) => entity.hasRewardedAdResult && entity.hasDailyReward;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var offer in entities)
        {
            var result = offer.rewardedAdResult.Value;
            if (RewardedOutcome.Pays(result))
            {
                offer.ReplaceDailyReward(offer.dailyReward.Value * 2);
                offer.isCollect = true;
            }
            else if (RewardedOutcome.ShowsFailure(result))
            {
                RewardedOutcome.OpenAdNotPossible(contexts.game);
            }
        }
    }
}
