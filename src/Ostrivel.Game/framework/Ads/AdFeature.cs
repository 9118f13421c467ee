using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>Creates the ad service, turns the ad request flags into its calls and its answers into components.</summary>
public sealed class AdFeature : Feature
{
    public AdFeature(Contexts contexts, GameServices services)
    {
        Add(new AdFrameworkInitializeSystem(contexts, services));
        Add(new AdInitializeSystem(contexts));
        Add(new RewardedAdWatchSystem(contexts));
        Add(new RewardedAdStateSystem(contexts));
        Add(new InterstitialAdWatchSystem(contexts));
        Add(new BannerSystem(contexts));
        Add(new InterstitialTrackingSystem(contexts));
    }
}
