using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// Watches an interstitial for the entity flagged <c>InterstitialVideoPlaying</c> and puts the outcome on
/// it. Only the first answer counts: a service that reports twice would otherwise add a second result
/// to an entity that has one, or is gone.
/// </summary>
public sealed class InterstitialAdWatchSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.InterstitialVideoPlaying);

    protected override bool Filter(GameEntity entity) => entity.isInterstitialVideoPlaying;

    protected override void Execute(List<GameEntity> entities)
    {
        var entity = entities.Single();
        var waiting = new WaitingEntity(contexts.game, entity);
        var answered = false;
        contexts.service.adService.Value.WatchInterstitialAd(success =>
        {
            if (answered)
            {
                GameLog.Warning("A second interstitial answer for one watch was dropped");
                return;
            }

            answered = true;
            Answer(waiting, success);
        });
    }

    private static void Answer(WaitingEntity waiting, bool success)
    {
        GameLog.Debug("Interstitial Ad Watch Success: " + (success ? "True" : "False"));
        if (waiting.Live is not { isInterstitialVideoPlaying: true } entity)
        {
            GameLog.Warning("An interstitial answer arrived for an entity that no longer waits for it; dropped");
            return;
        }

        entity.AddInterstitialVideoResult(success);
        entity.isInterstitialVideoPlaying = false;
    }
}
