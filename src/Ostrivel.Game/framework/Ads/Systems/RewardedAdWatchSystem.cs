using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// Watches a rewarded ad for the entity flagged <c>RewardedVideoPlaying</c> and puts the outcome on it.
/// The answer may come frames later; an entity that is gone by then gets nothing.
/// </summary>
public sealed class RewardedAdWatchSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.RewardedVideoPlaying);

    protected override bool Filter(GameEntity entity) => entity.isRewardedVideoPlaying;

    protected override void Execute(List<GameEntity> entities)
    {
        var entity = entities.Single();
        var placement = entity.hasAdPlacement ? entity.adPlacement.Value : "";
        contexts.service.adService.Value.WatchRewardedAd(placement, result => Answer(new WaitingEntity(contexts.game, entity), result));
    }

    private static void Answer(WaitingEntity waiting, RewardedResult result)
    {
        GameLog.Debug("Rewarded Ad Watch Result: " + result);
        if (waiting.Live is not { isRewardedVideoPlaying: true } entity)
        {
            GameLog.Warning($"Rewarded ad result {result} arrived for an entity that no longer waits for it; dropped");
            return;
        }

        entity.ReplaceRewardedAdResult(result);
        entity.isRewardedVideoPlaying = false;
    }
}
