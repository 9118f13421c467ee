using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.SingularAttribution;
using Ostrivel.Game.Services;
using Ostrivel.Services.Analytics;

namespace Ostrivel.Game.Framework.Firebase;

/// <summary>Starts the analytics SDK, whose dependency check answers on a worker thread.</summary>
public sealed class FirebaseInitializeSystem(Contexts contexts, GameServices services) : IInitializeSystem
{
    public void Initialize() => FirebaseInit.Init(contexts.app, services.Analytics, services.Work, services.Dispatcher, SingularInitSystem.ConsentOf(contexts, DataProcessingServices.FirebaseAnalytics));
}

/// <summary>
/// The analytics start-up. The consent is read on the main thread before the check; the worker that
/// gets the answer touches no entity and no log, whose listeners expect the main thread: it hands the
/// readiness flag and its log line to the main thread through the dispatcher and sets the SDK's user
/// property itself.
/// </summary>
public static class FirebaseInit
{
    public const string AdPersonalizationProperty = "ALLOW_AD_PERSONALIZATION_SIGNALS";

    public static void Init(AppContext app, AnalyticsSdk analytics, IBackgroundWork work, Dispatcher dispatcher, bool consent)
    {
        work.Start("AnalyticsStartup", () =>
        {
            var status = analytics.CheckAndFixDependencies();
            if (status == DependencyStatus.Available)
            {
                dispatcher.Enqueue(() =>
                {
                    GameLog.Debug("Firebase Initialized");
                    app.isFirebaseInit = true;
                });
                analytics.SetUserProperty(AdPersonalizationProperty, consent ? "true" : "false");
            }
            else
            {
                dispatcher.Enqueue(() => GameLog.Error($"Could not resolve all Firebase dependencies: {status}"));
            }
        });
    }
}
