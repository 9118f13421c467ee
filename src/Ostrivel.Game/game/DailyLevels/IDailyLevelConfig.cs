using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.DailyLevels;

/// <summary>Tunable reminders of the daily level.</summary>
[Config(typeof(ScriptableDailyLevelConfig), Checks = typeof(DailyLevelConfigRules), Order = 9)]
public interface IDailyLevelConfig
{
    /// <summary>Reminder texts; one is picked at random for each reminder.</summary>
    [ConfigHeader("Push Notifications")]
    public string[] PushNotificationMessages { get; }

    /// <summary>Seconds after the start of the run at which the first reminder fires.</summary>
    public int FirstPushNotificationCooldown { get; }

    /// <summary>Seconds after the start of the run at which the second reminder fires.</summary>
    public int SecondPushNotificationCooldown { get; }
}
