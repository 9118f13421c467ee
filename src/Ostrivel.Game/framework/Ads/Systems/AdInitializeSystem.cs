using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// Initialises each ad service set in the Service context, after releasing the one before it, and
/// turns its readiness callbacks into flags. A service set in place of another takes the banner over
/// as <c>ShowBanner</c> stands, since the flag does not change and nothing else would show it.
/// Releases the last one at tear-down.
/// </summary>
public sealed class AdInitializeSystem(Contexts contexts) : ReactiveSystem<ServiceEntity>(contexts.service), ITearDownSystem
{
    private IAdService? _current;

    protected override Collector<ServiceEntity> GetTrigger(Context<ServiceEntity> context) => context.CreateCollector(ServiceMatcher.AdService);

    protected override bool Filter(ServiceEntity entity) => entity.hasAdService;

    protected override void Execute(List<ServiceEntity> entities)
    {
        var service = contexts.service.adService.Value;
        if (ReferenceEquals(service, _current))
        {
            return;
        }

        _current?.Dispose();
        _current = service;
        var game = contexts.game;
        service.Initialize(
            initialized => contexts.app.isAdFeatureInitialized = initialized,
            ready => game.isRewardedAdsReady = ready,
            ready => game.isBannerAdsReady = ready,
            ready => game.isInterstitialAdsReady = ready,
            game.serviceConfig.Value);
        if (game.isShowBanner)
        {
            service.ShowBanner();
        }
    }

    public void TearDown()
    {
        _current?.Dispose();
        _current = null;
    }
}
