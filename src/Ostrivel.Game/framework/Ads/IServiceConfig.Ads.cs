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
    string MaxSDKKey { get; }

    Color BannerColor { get; }

    BannerPosition BannerPosition { get; }

    [ConfigHeader("Ad Units Android")]
    string AndroidAdUnitRewarded { get; }

    string AndroidAdUnitInterstitial { get; }

    string AndroidAdUnitBanner { get; }

    [ConfigHeader("Ad Units iOS")]
    string iOSAdUnitRewarded { get; }

    string iOSAdUnitInterstitial { get; }

    string iOSAdUnitBanner { get; }
}
