using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.DailyLevels;

/// <summary>What the daily-level reminders need of their configuration.</summary>
public static class DailyLevelConfigRules
{
    public static void Check(IDailyLevelConfig config, ConfigChecks check)
    {
        // A reminder picks one message at random, so an empty list or an empty text would be sent as is.
        check.AtLeast(config.PushNotificationMessages, 1, nameof(IDailyLevelConfig.PushNotificationMessages));
        check.NoBlankEntries(config.PushNotificationMessages, nameof(IDailyLevelConfig.PushNotificationMessages));
        check.NotNegative(config.FirstPushNotificationCooldown, nameof(IDailyLevelConfig.FirstPushNotificationCooldown));
        check.NotNegative(config.SecondPushNotificationCooldown, nameof(IDailyLevelConfig.SecondPushNotificationCooldown));
    }
}
