using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>The banner shows exactly while banner ads are ready, ads are not switched off and the level editor is closed.</summary>
public sealed class StartBannerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => Apply();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BannerAdsReady.AddedOrRemoved(), GameMatcher.NoAds.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => Apply();

    /// <summary>The banner rule; the level editor applies it again when it closes.</summary>
    public static bool ShouldShow(GameContext game) => game.isBannerAdsReady && !game.isNoAds && !game.isOpenLevelEditor;

    private void Apply() => contexts.game.isShowBanner = ShouldShow(contexts.game);
}
