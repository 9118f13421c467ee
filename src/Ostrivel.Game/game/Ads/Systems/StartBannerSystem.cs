using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>The banner shows exactly while banner ads are ready and ads are not switched off.</summary>
public sealed class StartBannerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => Apply();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BannerAdsReady.AddedOrRemoved(), GameMatcher.NoAds.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => Apply();

    private void Apply() => contexts.game.isShowBanner = contexts.game.isBannerAdsReady && !contexts.game.isNoAds;
}
