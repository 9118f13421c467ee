using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>Makes the tracking service over its trackers, in their fixed order.</summary>
public static class TrackingServiceFactory
{
    public static ITracker Create(Contexts contexts, GameServices services) =>
        new TrackingService(new DebugTracker(), new FirebaseTracker(contexts.app, services.Dispatcher, services.Analytics), new SingularTracker(services.Attribution));
}
