/*
 * When the paused flag leaves the app context, reads the stored pause type for a debug line and
 * then removes it.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.AppPause;

/// <summary>On resume, logs why the application had paused and forgets it.</summary>
public sealed class AppPauseRemoveSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    /// <summary>
    /// Tests the state at the moment of running; the stored type must exist, because Execute reads
    /// and removes it.
    /// </summary>
    protected override bool Filter(AppEntity entity) => !entity.isAppPaused && contexts.app.hasAppPauseType;

    protected override void Execute(List<AppEntity> entities)
    {
        GameLog.Debug($"<color=yellow><b>AppPause: {contexts.app.appPauseType.Value}</b></color>");
        contexts.app.RemoveAppPauseType();
    }
}
