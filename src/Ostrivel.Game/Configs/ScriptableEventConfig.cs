// Configuration asset class of IEventConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "EventConfig" asset, read from <c>Configs/EventConfig.json</c>.</summary>
public sealed class ScriptableEventConfig : global::Ostrivel.Game.EventPack.IEventConfig
{
    [JsonInclude, JsonPropertyName("UnlockLevel")]
    private int _unlockLevel = default;

    [JsonInclude, JsonPropertyName("RewardedCoins")]
    private int _rewardedCoins = default;

    [JsonInclude, JsonPropertyName("PushNoteTitle")]
    private string _pushNoteTitle = "";

    [JsonInclude, JsonPropertyName("PushNoteText")]
    private string _pushNoteText = "";

    [JsonInclude, JsonPropertyName("EventGradientMaterial")]
    private global::Ostrivel.Game.Framework.AssetLoading.MaterialRef _eventGradientMaterial = default;

    [JsonIgnore]
    public int UnlockLevel => _unlockLevel;

    [JsonIgnore]
    public int RewardedCoins => _rewardedCoins;

    [JsonIgnore]
    public string PushNoteTitle => _pushNoteTitle;

    [JsonIgnore]
    public string PushNoteText => _pushNoteText;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.MaterialRef EventGradientMaterial => _eventGradientMaterial;
}
