using Ostrivel.Ecs;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.SingularAttribution;
using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// Starts the ad network under the player's consent and sends every paid impression to tracking. It
/// reads the service configuration itself: the configuration components are set later in the tree.
/// The key goes to the network and nowhere else.
/// </summary>
public sealed class MaxInitSystem(Contexts contexts, DesktopAdNetwork network, ConfigAssetLoader loader) : IInitializeSystem
{
    public const string AssetName = "ServiceConfig";

    public void Initialize()
    {
        var config = loader.Load<ScriptableServiceConfig>(AssetName, ServiceConfigRules.Check) ?? throw new ConfigNotFoundException(AssetName);
        network.RevenuePaid += OnRevenuePaid;
        network.Initialized += OnInitialized;
        var consent = SingularInitSystem.ConsentOf(contexts, DataProcessingServices.AppLovin);
        network.SetConsent(userConsent: consent, doNotSell: !consent);
        network.Initialize(config.MaxSDKKey);
    }

    private void OnRevenuePaid(AdInfo adInfo)
    {
        if (contexts.service.hasTrackingService)
        {
            contexts.service.Tracking().TrackAdRevenuePaid(adInfo);
        }
    }

    private void OnInitialized()
    {
        MaxHelper.Log("Max Initialized");
        contexts.init.isMaxInit = true;
    }
}
