/*
 * Reports an impression to tracking when a successful interstitial result appears.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Tracking;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>Tracks each interstitial that was shown.</summary>
public sealed class InterstitialTrackingSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.InterstitialVideoResult);

    /// <summary>
    /// The result can be gone again before the system runs, so its presence is checked before
    /// Success is read.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasInterstitialVideoResult && entity.interstitialVideoResult.Success;

    protected override void Execute(List<GameEntity> entities) => contexts.service.Tracking().TrackInterstitialImpression();
}
