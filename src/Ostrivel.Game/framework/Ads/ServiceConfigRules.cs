using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// What the ads, notifications and interstitial rules need of the service configuration. The SDK key
/// may be empty (the desktop build ships none) and is never put into a message.
/// </summary>
public static class ServiceConfigRules
{
    public static void Check(IServiceConfig config, ConfigChecks check)
    {
        check.NotBlank(config.ChannelID, nameof(IServiceConfig.ChannelID));
        check.NotBlank(config.ChannelName, nameof(IServiceConfig.ChannelName));
        check.NotNegative(config.InterstitialSkipDuration, nameof(IServiceConfig.InterstitialSkipDuration));
    }
}
