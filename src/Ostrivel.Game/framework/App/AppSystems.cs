using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.AppPause;
using Ostrivel.Game.Framework.Destroy;
using Ostrivel.Game.Framework.Device;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Preferences;
using Ostrivel.Game.Framework.RemainingSeconds;
using Ostrivel.Game.Framework.SanityCheck;
using Ostrivel.Game.Framework.Threads;
using Ostrivel.Game.Framework.Timer;
using Barrier = Ostrivel.Game.Framework.Barriers.Barrier;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// The application tree, built once when start-up completes. The barriers exist before any member is
/// built, so members can add systems to them from their constructors; the game tree goes into the
/// game barrier once the application systems are initialised. The event features run after all the
/// frame's logic, the savegame writers of the final barrier after them, and flagged entities are
/// destroyed last.
/// </summary>
[App]
[Unique]
public sealed class AppSystems : Feature
{
    public AppSystems(Contexts contexts, ShellServices services)
    {
        var platform = services.Platform;
        contexts.app.SetBeforeGameBarrier(new Barrier());
        contexts.app.SetAfterGameBarrier(new Barrier());
        contexts.app.SetGameBarrier(new Barrier());
        contexts.app.SetFinalBarrier(new Barrier());

        Add(new GameInitializeFeature(contexts, services));
        Add(new ThreadsFeature(contexts));
        Add(new PendingFeature("SingularAttributionFeature"));
        Add(new PendingFeature("MaxInitSystem"));
        Add(new PendingFeature("FacebookAdSettingsInitSystem"));
        Add(new LoggingDequeueSystem(contexts, services.CrashReports));
        Add(new PendingFeature("FirebaseInitializeSystem"));
        Add(new DeviceFeature(platform));
        Add(new PendingFeature("ConfigInitializeSystem"));
        Add(new PendingFeature("SavegameFeature"));
        Add(new PendingFeature("MainCanvasFeature"));
        Add(new PendingFeature("FacebookFeature"));
        Add(new PendingFeature("DateTimerFeature"));
        Add(new TimerFeature(contexts, platform));
        Add(new RemainingSecondsFeature(contexts));
        Add(new PendingFeature("AdFeature"));
        Add(new PendingFeature("TrackingFeature"));
        Add(new PendingFeature("InternetConnectionFeature"));
        Add(new PendingFeature("BlockScreenFeature"));
        Add(new PreferencesFeature(contexts, platform));
        Add(contexts.app.beforeGameBarrier.Value);
        Add(contexts.app.gameBarrier.Value);
        Add(contexts.app.afterGameBarrier.Value);
        Add(new PendingFeature("PushNotificationsFeature"));
        Add(new PendingFeature("AudioFeature"));
        Add(new PendingFeature("HapticFeedbackFeature"));
        Add(new PendingFeature("AssetFeature"));
        Add(new AppPauseFeature(contexts));
        Add(new PendingFeature("GameEventSystems"));
        Add(new PendingFeature("GameCleanupSystems"));
        Add(new PendingFeature("UiEventSystems"));
        Add(new UiCleanupSystems(contexts));
        Add(new PendingFeature("AudioEventSystems"));
        Add(new PendingFeature("AudioCleanupSystems"));
        Add(new PendingFeature("AppEventSystems"));
        Add(new AppCleanupSystems(contexts));
        Add(contexts.app.finalBarrier.Value);
        Add(new DestroyFeature(contexts));
        Add(new SanityCheckFeature(contexts, platform));
    }
}
