using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>Makes the ad services.</summary>
public static class AdServiceFactory
{
    /// <summary>The service of every build, on the game's ad network; a test's own service when the game services give one.</summary>
    public static IAdService Create(Contexts contexts, GameServices services) =>
        services.Ads?.Invoke() ?? new MaxAdWrapper(
            services.AdNetwork,
            () => contexts.service.hasTrackingService ? contexts.service.trackingService.Value : null,
            services.AdNetwork.After);

    /// <summary>The debug options' service.</summary>
    public static IAdService CreateDebug() => new DebugAdWrapper();
}
