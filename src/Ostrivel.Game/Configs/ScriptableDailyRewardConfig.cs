// Configuration asset class of IDailyRewardConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "DailyRewardConfig" asset, read from <c>Configs/DailyRewardConfig.json</c>.</summary>
public sealed class ScriptableDailyRewardConfig : global::Ostrivel.Game.DailyReward.IDailyRewardConfig
{
    [JsonInclude, JsonPropertyName("DailyRewardCoins")]
    private int _dailyRewardCoins = default;

    [JsonInclude, JsonPropertyName("PushNoteCoinThreshold")]
    private int _pushNoteCoinThreshold = default;

    [JsonInclude, JsonPropertyName("PushNotificationMessages")]
    private string[] _pushNotificationMessages = [];

    [JsonIgnore]
    public int DailyRewardCoins => _dailyRewardCoins;

    [JsonIgnore]
    public int PushNoteCoinThreshold => _pushNoteCoinThreshold;

    [JsonIgnore]
    public string[] PushNotificationMessages => _pushNotificationMessages;
}
