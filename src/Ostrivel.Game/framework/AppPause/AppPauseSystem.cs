/*
 * Turns the paused flag on the app context into a stored pause type, judged by the game context's
 * two video flags when the system runs.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.AppPause;

/// <summary>Records why the application paused: an ad on screen, or anything else.</summary>
public sealed class AppPauseSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused);

    protected override bool Filter(AppEntity entity) => entity.isAppPaused;

    protected override void Execute(List<AppEntity> entities)
    {
        var adPlaying = contexts.game.isRewardedVideoPlaying || contexts.game.isInterstitialVideoPlaying;
        // Replace also overwrites a type that is still stored.
        contexts.app.ReplaceAppPauseType(adPlaying ? AppPauseType.Ad : AppPauseType.User);
    }
}
