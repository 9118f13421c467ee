using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>Holds interstitials back for the configured seconds: from game start and after each shown interstitial.</summary>
public sealed class InterstitialBlockAddSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => Block(contexts);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.InterstitialVideoResult);

    protected override bool Filter(GameEntity entity) =>
        entity.hasInterstitialVideoResult && !contexts.game.isInterstitialBlocked && !contexts.game.isNoAds;

    protected override void Execute(List<GameEntity> entities)
    {
        // An interstitial that did not show leaves the next qualifying level free to try again.
        if (entities.TrueForAll(e => e.interstitialVideoResult.Success))
        {
            Block(contexts);
        }
    }

    /// <summary>A new block entity with the full skip duration.</summary>
    public static void Block(Contexts contexts)
    {
        var entity = contexts.game.CreateEntity();
        entity.isInterstitialBlocked = true;
        entity.AddTimer(contexts.game.serviceConfig.Value.InterstitialSkipDuration);
    }
}
