/*
 * Passes each daily reward setting to the ConfigChecks it is given, together with the property's
 * name; IDailyRewardConfig names this class as its checks in the Config attribute.
 */
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.DailyReward;

/// <summary>What the daily reward and its reminders need of their configuration.</summary>
public static class DailyRewardConfigRules
{
    public static void Check(IDailyRewardConfig config, ConfigChecks check)
    {
        check.NotNegative(config.DailyRewardCoins, nameof(IDailyRewardConfig.DailyRewardCoins));
        check.AtMost(config.DailyRewardCoins, Ostrivel.Game.Coins.CoinConfigRules.MaxAmount, nameof(IDailyRewardConfig.DailyRewardCoins));
        check.NotNegative(config.PushNoteCoinThreshold, nameof(IDailyRewardConfig.PushNoteCoinThreshold));
        // One message is picked at random for each reminder, so the list needs at least one entry.
        check.AtLeast(config.PushNotificationMessages, 1, nameof(IDailyRewardConfig.PushNotificationMessages));
        check.NoBlankEntries(config.PushNotificationMessages, nameof(IDailyRewardConfig.PushNotificationMessages));
    }
}
