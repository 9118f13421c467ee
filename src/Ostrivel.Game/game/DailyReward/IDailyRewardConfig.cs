using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.DailyReward;

/// <summary>Tunable values of the daily reward and its reminders.</summary>
[Config(typeof(ScriptableDailyRewardConfig), Checks = typeof(DailyRewardConfigRules), Order = 5)]
public interface IDailyRewardConfig
{
    public int DailyRewardCoins { get; }

    /// <summary>While the coin balance does not exceed this, daily reminders use this asset's messages.</summary>
    public int PushNoteCoinThreshold { get; }

    /// <summary>Reminder texts; one is picked at random for each reminder.</summary>
    public string[] PushNotificationMessages { get; }
}
