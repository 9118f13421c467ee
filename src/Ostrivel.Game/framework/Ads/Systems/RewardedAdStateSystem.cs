/*
 * Derives the rewarded-ad state from the connectivity and readiness flags and recomputes it when
 * either is added or removed. Until the first such change it stands at NoInternet.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>What a rewarded-ad button would show: no internet, an ad ready, or none ready.</summary>
public sealed class RewardedAdStateSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => contexts.game.ReplaceRewardedAdState(RewardedAdState.NoInternet);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ConnectedToInternet.AddedOrRemoved(), GameMatcher.RewardedAdsReady.AddedOrRemoved());

    /// <summary>
    /// An entity that lost its flag must pass as well, or going offline would not update the state.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // Connectivity is checked first, so a loaded ad still gives NoInternet while offline.
        game.ReplaceRewardedAdState(!game.isConnectedToInternet ? RewardedAdState.NoInternet
            : game.isRewardedAdsReady ? RewardedAdState.Ready
            : RewardedAdState.NoAdReady);
    }
}
