using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>Sets up the tracking service and sends the consent events once per run.</summary>
public sealed class TrackingFeature : Feature
{
    public TrackingFeature(Contexts contexts, GameServices services)
    {
        Add(new TrackingFrameworkInitializeSystem(contexts, services));
        Add(new ConsentTrackingSystem(contexts));
        Add(new AttConsentTrackingSystem(contexts));
    }
}

/// <summary>Sets the tracking service.</summary>
public sealed class TrackingFrameworkInitializeSystem(Contexts contexts, GameServices services) : IInitializeSystem
{
    public void Initialize() => contexts.service.ReplaceTrackingService(TrackingServiceFactory.Create(contexts, services));
}

/// <summary>
/// Reports whether the player consented to every service. A consent map without services counts as
/// not all true: "all of nothing" must not report consent for services that were never asked.
/// </summary>
public sealed class ConsentTrackingSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var consent = contexts.app.hasConsentData ? contexts.app.consentData.Value : null;
        contexts.service.Tracking().TrackConsent(consent is not null && consent.AreAllConsentsTrue());
    }
}

/// <summary>Reports the tracking-permission answer where the platform asked for one.</summary>
public sealed class AttConsentTrackingSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (contexts.app.hasAttConsent && contexts.app.attConsent.Value is { } attConsent)
        {
            contexts.service.Tracking().TrackAttConsent(attConsent);
        }
    }
}
