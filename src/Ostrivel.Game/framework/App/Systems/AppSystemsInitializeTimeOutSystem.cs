using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// Gives the ad framework <see cref="TimeoutSeconds"/> of game time to start; when it has not by then,
/// the application systems count as initialised anyway and the lateness is logged.
/// </summary>
public sealed class AppSystemsInitializeTimeOutSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public const double TimeoutSeconds = 2.0;
    public const string TimeoutMessage = "[APP_INIT_TIMEOUT] Ad not initialized in Time";

    public void Initialize()
    {
        contexts.app.isAppSystemsInitializeTimeout = true;
        contexts.app.appSystemsInitializeTimeoutEntity!.AddTimer(TimeoutSeconds);
    }

    protected override Collector<AppEntity> GetTrigger(Context<AppEntity> context) => context.CreateCollector(AppMatcher.Timer.Removed());

    protected override bool Filter(AppEntity entity) =>
        entity.isAppSystemsInitializeTimeout && !contexts.app.isAppSystemsInitialized && !entity.hasTimer;

    protected override void Execute(List<AppEntity> entities)
    {
        contexts.app.isAppSystemsInitialized = true;
        if (!contexts.app.isAdFeatureInitialized)
        {
            // Straight to the engine's error log: a slow ad start-up is not a crash report.
            GameLog.Error(TimeoutMessage);
        }
    }
}
