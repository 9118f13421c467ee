// Configuration asset class of IRateUsConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "RateUsConfig" asset, read from <c>Configs/RateUsConfig.json</c>.</summary>
public sealed class ScriptableRateUsConfig : global::Ostrivel.Game.RateUs.IRateUsConfig
{
    [JsonInclude, JsonPropertyName("RateUsLevels")]
    private global::System.Collections.Generic.List<int> _rateUsLevels = [];

    [JsonInclude, JsonPropertyName("StorePageUrl")]
    private string _storePageUrl = "";

    [JsonInclude, JsonPropertyName("SupportMailAddress")]
    private string _supportMailAddress = "";

    [JsonIgnore]
    public global::System.Collections.Generic.List<int> RateUsLevels => _rateUsLevels;

    [JsonIgnore]
    public string StorePageUrl => _storePageUrl;

    [JsonIgnore]
    public string SupportMailAddress => _supportMailAddress;
}
