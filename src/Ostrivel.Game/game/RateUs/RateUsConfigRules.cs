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
    }
}
