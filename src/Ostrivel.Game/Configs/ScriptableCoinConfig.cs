// Configuration asset class of ICoinConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "CoinConfig" asset, read from <c>Configs/CoinConfig.json</c>.</summary>
public sealed class ScriptableCoinConfig : global::Ostrivel.Game.Coins.ICoinConfig
{
    [JsonInclude, JsonPropertyName("PuzzleNormalCoinReward")]
    private int _puzzleNormalCoinReward = default;

    [JsonInclude, JsonPropertyName("PuzzleBossCoinReward")]
    private int _puzzleBossCoinReward = default;

    [JsonInclude, JsonPropertyName("HintCost")]
    private int _hintCost = default;

    [JsonIgnore]
    public int PuzzleNormalCoinReward => _puzzleNormalCoinReward;

    [JsonIgnore]
    public int PuzzleBossCoinReward => _puzzleBossCoinReward;

    [JsonIgnore]
    public int HintCost => _hintCost;
}
