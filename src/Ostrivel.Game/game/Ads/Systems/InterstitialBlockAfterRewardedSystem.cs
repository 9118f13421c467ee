/*
 * Restarts the interstitial block at its full duration when a rewarded ad reports a result, unless
 * ads are off.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>Starts the block over after every rewarded ad, whatever its outcome.</summary>
public sealed class InterstitialBlockAfterRewardedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.RewardedAdResult);

    protected override bool Filter(GameEntity entity) => !contexts.game.isNoAds;

    protected override void Execute(List<GameEntity> entities)
    {
        // The flag is set first so that the unique entity exists when the next line replaces its
        // timer.
        contexts.game.isInterstitialBlocked = true;
        contexts.game.interstitialBlockedEntity!.ReplaceTimer(contexts.game.serviceConfig.Value.InterstitialSkipDuration);
    }
}
