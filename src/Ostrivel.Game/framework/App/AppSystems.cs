/*
 * Builds the feature tree that AppController initialises once, then executes and cleans up in
 * every frame. The constructor does all the work: it puts four barriers on the app context, then
 * adds the members in the order the tree runs them. Members work together through the shared
 * contexts and services, so moving an Add call changes which of them see a change in the same
 * frame and which see it one frame later.
 */
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.DateTimer;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AppPause;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Audio;
using Ostrivel.Game.Framework.Barriers;
using Ostrivel.Game.Framework.BlockScreen;
using Ostrivel.Game.Framework.Destroy;
using Ostrivel.Game.Framework.Device;
using Ostrivel.Game.Framework.Facebook;
using Ostrivel.Game.Framework.Firebase;
using Ostrivel.Game.Framework.HapticFeedback;
using Ostrivel.Game.Framework.InternetConnection;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Preferences;
using Ostrivel.Game.Framework.PushNotifications;
using Ostrivel.Game.Framework.RemainingSeconds;
using Ostrivel.Game.Framework.SanityCheck;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Framework.SingularAttribution;
using Ostrivel.Game.Framework.Threads;
using Ostrivel.Game.Framework.Timer;
using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;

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
    public AppSystems(Contexts contexts, GameServices services)
    {
        // Stands ahead of the first context change, so if it throws, no barrier has been set.
        services.RequireEngine("The application tree");
        // The Add calls further down read these same four instances back from the context, so
        // whatever a member puts into a barrier runs at that barrier's place in the tree, not at
        // the member's own.
        contexts.app.SetBeforeGameBarrier(new Barrier());
        contexts.app.SetAfterGameBarrier(new Barrier());
        contexts.app.SetGameBarrier(new Barrier());
        contexts.app.SetFinalBarrier(new Barrier());

        Add(new GameInitializeFeature(contexts, services));
        Add(new ThreadsFeature(contexts, services));
        Add(new SingularAttributionFeature(contexts, services));
        // Gets a loader of its own, ahead of the configuration load below. With no content source
        // it reads the folder next to the binaries.
        Add(new MaxInitSystem(contexts, services.AdNetwork, new ConfigAssetLoader(services.Content ?? ContentFolder.NextToBinaries())));
        Add(new FacebookAdSettingsInitSystem(services.Social));
        Add(new LoggingDequeueSystem(contexts, services.CrashReports));
        Add(new FirebaseInitializeSystem(contexts, services));
        Add(new DeviceFeature(contexts, services));
        Add(GameWorld.LoadConfiguration(contexts, services.Content));
        Add(new EventLevelCheckSystem(contexts, services.Levels));
        Add(new SavegameFeature(contexts, services, new OstrivelGameSection()));
        Add(new MainCanvasFeature(contexts, services));
        Add(new FacebookFeature(contexts, services));
        Add(new DateTimerFeature(contexts, services));
        Add(new TimerFeature(contexts, services));
        // Runs ahead of the game barrier, so a change made by a game feature reaches this instance
        // in the next frame; the second instance in GameSystems can handle it in the same frame.
        Add(new RemainingSecondsFeature(contexts));
        Add(new AdFeature(contexts, services));
        Add(new TrackingFeature(contexts, services));
        Add(new InternetConnectionFeature(contexts, services));
        Add(new BlockScreenFeature(contexts, services));
        Add(new PreferencesFeature(contexts, services));
        Add(contexts.app.beforeGameBarrier.Value);
        // Keeps this slot although the game tree is added to it later: members above run before
        // the game's features, and those below can react to them in the same frame.
        Add(contexts.app.gameBarrier.Value);
        Add(contexts.app.afterGameBarrier.Value);
        Add(new PushNotificationsFeature(contexts, services));
        Add(new AudioFeature(contexts, services));
        Add(new HapticFeedbackFeature(contexts, services));
        Add(new AssetFeature(contexts, services));
        Add(new AppPauseFeature(contexts));
        // Events go out context by context: Game, Ui, Audio, App. A Game listener that changes an
        // App component can still have that announced in this frame, while an App listener's
        // change to a Game component waits for the next.
        Add(new GameEventSystems(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new UiEventSystems(contexts));
        Add(new UiCleanupSystems(contexts));
        Add(new AudioEventSystems(contexts));
        Add(new AudioCleanupSystems(contexts));
        Add(new AppEventSystems(contexts));
        Add(new AppCleanupSystems(contexts));
        Add(contexts.app.finalBarrier.Value);
        Add(new DestroyFeature(contexts));
        Add(new SanityCheckFeature(contexts, services));
    }
}
