/*
 * Checks the event's configured values one by one, passing each property's name along so that a
 * failed check can be traced to its setting.
 */
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventPack;

/// <summary>What the weekly event needs of its configuration.</summary>
public static class EventConfigRules
{
    public static void Check(IEventConfig config, ConfigChecks check)
    {
        check.NotNegative(config.UnlockLevel, nameof(IEventConfig.UnlockLevel));
        check.NotNegative(config.RewardedCoins, nameof(IEventConfig.RewardedCoins));
        // Together with the check above this bounds the reward from 0 to the coin limit, both
        // included.
        check.AtMost(config.RewardedCoins, Ostrivel.Game.Coins.CoinConfigRules.MaxAmount, nameof(IEventConfig.RewardedCoins));
        check.NotBlank(config.PushNoteTitle, nameof(IEventConfig.PushNoteTitle));
        check.NotBlank(config.PushNoteText, nameof(IEventConfig.PushNoteText));
        // The list holds a single name, so only the material EventMaterialSystem names is
        // accepted.
        check.OneOf(config.EventGradientMaterial.Name, [EventMaterialSystem.GradientMaterialName], nameof(IEventConfig.EventGradientMaterial), "material");
    }
}
