using Ostrivel.Engine;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.RateUs;

/// <summary>What the rate prompt needs of its configuration.</summary>
public static class RateUsConfigRules
{
    public static void Check(IRateUsConfig config, ConfigChecks check)
    {
        for (var i = 0; i < config.RateUsLevels.Count; i++)
        {
            check.NotNegative(config.RateUsLevels[i], $"{nameof(IRateUsConfig.RateUsLevels)}[{i}]");
        }

        // The prompt waits for the next level in the list, so a level that does not rise is never reached.
        check.Ascending(config.RateUsLevels, nameof(IRateUsConfig.RateUsLevels));

        if (!config.StorePageUrl.StartsWith("https://", StringComparison.Ordinal) || !UrlPolicy.IsAllowed(config.StorePageUrl))
        {
            check.Fail(nameof(IRateUsConfig.StorePageUrl), $"must be an https address, got '{config.StorePageUrl}'");
        }

        var address = config.SupportMailAddress;
        if (!address.Contains('@') || address.IndexOfAny(['?', '&', ' ', ':']) >= 0 || !UrlPolicy.IsAllowed(SupportLink.MailTo(address)))
        {
            check.Fail(nameof(IRateUsConfig.SupportMailAddress), $"must be a plain e-mail address, got '{address}'");
        }
    }
}
