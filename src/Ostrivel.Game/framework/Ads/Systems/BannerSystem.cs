/*
 * Carries changes of the ShowBanner flag, in either direction, over to the current ad service.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>Shows the banner while <c>ShowBanner</c> is set and hides it when it goes.</summary>
public sealed class BannerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ShowBanner.AddedOrRemoved());

    /// <summary>
    /// Removals have to pass too, since they are what hides the banner.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var service = contexts.service.adService.Value;
        // Reads the flag as it stands now, so one set and removed before this runs ends in a hide.
        if (contexts.game.isShowBanner)
        {
            service.ShowBanner();
        }
        else
        {
            service.HideBanner();
        }
    }
}
