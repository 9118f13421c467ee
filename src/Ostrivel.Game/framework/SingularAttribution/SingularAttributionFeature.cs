using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;
using Ostrivel.Services.Attribution;

namespace Ostrivel.Game.Framework.SingularAttribution;

/// <summary>Starts the attribution SDK under the player's consent.</summary>
public sealed class SingularAttributionFeature : Feature
{
    public SingularAttributionFeature(Contexts contexts, GameServices services)
    {
        Add(new SingularInitSystem(contexts, services.Attribution));
    }
}

/// <summary>Starts the attribution SDK: data sharing limited and no tracking opt-in unless the player consented.</summary>
public sealed class SingularInitSystem(Contexts contexts, AttributionSdk attribution) : IInitializeSystem
{
    public void Initialize()
    {
        var consent = ConsentOf(contexts, DataProcessingServices.Singular);
        attribution.Start();
        attribution.LimitDataSharing(!consent);
        if (consent)
        {
            attribution.TrackingOptIn();
        }
    }

    /// <summary>The settled consent of <paramref name="service"/>; no consent map, or no entry, counts as refused.</summary>
    public static bool ConsentOf(Contexts contexts, string service) =>
        contexts.app.hasConsentData && contexts.app.consentData.Value.ContainsAndTrue(service);
}
