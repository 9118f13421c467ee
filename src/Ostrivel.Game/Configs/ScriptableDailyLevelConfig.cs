// Configuration asset class of IDailyLevelConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "DailyLevelConfig" asset, read from <c>Configs/DailyLevelConfig.json</c>.</summary>
public sealed class ScriptableDailyLevelConfig : global::Ostrivel.Game.DailyLevels.IDailyLevelConfig
{
    // Header: "Push Notifications"
    [JsonInclude, JsonPropertyName("PushNotificationMessages")]
    private string[] _pushNotificationMessages = [];

    [JsonInclude, JsonPropertyName("FirstPushNotificationCooldown")]
    private int _firstPushNotificationCooldown = default;

    [JsonInclude, JsonPropertyName("SecondPushNotificationCooldown")]
    private int _secondPushNotificationCooldown = default;

    [JsonIgnore]
    public string[] PushNotificationMessages => _pushNotificationMessages;

    [JsonIgnore]
    public int FirstPushNotificationCooldown => _firstPushNotificationCooldown;

    [JsonIgnore]
    public int SecondPushNotificationCooldown => _secondPushNotificationCooldown;
}
