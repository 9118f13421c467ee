namespace Ostrivel.Game.Framework.Tracking;

public static class TrackingExtensions
{
    /// <summary>The tracking service; fails when it has not been set yet.</summary>
    public static ITracker Tracking(this ServiceContext context) => context.trackingService.Value;
}
