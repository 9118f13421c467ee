using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>Tunable values of the platform services; declared in parts by the features that read them.</summary>
[Config(typeof(ScriptableServiceConfig), Checks = typeof(ServiceConfigRules), Order = 2)]
public partial interface IServiceConfig
{
    /// <summary>Key of the ad mediation SDK. Never logged or shown.</summary>
    [ConfigHeader("Ads")]
    public string MaxSDKKey { get; }

    public Color BannerColor { get; }

    public BannerPosition BannerPosition { get; }

    [ConfigHeader("Ad Units Android")]
    public string AndroidAdUnitRewarded { get; }

    public string AndroidAdUnitInterstitial { get; }

    public string AndroidAdUnitBanner { get; }

    [ConfigHeader("Ad Units iOS")]
    public string iOSAdUnitRewarded { get; }

    public string iOSAdUnitInterstitial { get; }

    public string iOSAdUnitBanner { get; }
}
