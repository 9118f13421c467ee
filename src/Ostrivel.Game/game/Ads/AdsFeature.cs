using Ostrivel.Game.Services;

namespace Ostrivel.Game.Ads;

/// <summary>The game's ad rules: when an interstitial is asked for or held back, and whether the banner shows.</summary>
public sealed class AdsFeature : Feature
{
    public AdsFeature(Contexts contexts, GameServices services)
    {
        Add(new NoAdsSavegameSystem(contexts));
        Add(new PuzzleCompleteInterstitialSystem(contexts));
        Add(new EventCompleteInterstitialSystem(contexts));
        Add(new InterstitialBlockAddSystem(contexts));
        Add(new InterstitialBlockAfterRewardedSystem(contexts));
        Add(new InterstitialBlockRemoveSystem(contexts));
        Add(new StartBannerSystem(contexts));
    }
}
