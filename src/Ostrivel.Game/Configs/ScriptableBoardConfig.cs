// Configuration asset class of IBoardConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "BoardConfig" asset, read from <c>Configs/BoardConfig.json</c>.</summary>
public sealed class ScriptableBoardConfig : global::Ostrivel.Game.Board.IBoardConfig
{
    [JsonInclude, JsonPropertyName("TileColors")]
    private global::Ostrivel.Engine.Color[] _tileColors = [];

    [JsonInclude, JsonPropertyName("BackgroundColor")]
    private global::Ostrivel.Engine.Color _backgroundColor = default;

    [JsonInclude, JsonPropertyName("BossLevelBackgroundColor")]
    private global::Ostrivel.Engine.Color _bossLevelBackgroundColor = default;

    [JsonInclude, JsonPropertyName("DailyLevelBackgroundColor")]
    private global::Ostrivel.Engine.Color _dailyLevelBackgroundColor = default;

    [JsonInclude, JsonPropertyName("EventBackgroundGradients")]
    private global::Ostrivel.Game.Board.TwoColorGradient[] _eventBackgroundGradients = [];

    [JsonIgnore]
    public global::Ostrivel.Engine.Color[] TileColors => _tileColors;

    [JsonIgnore]
    public global::Ostrivel.Engine.Color BackgroundColor => _backgroundColor;

    [JsonIgnore]
    public global::Ostrivel.Engine.Color BossLevelBackgroundColor => _bossLevelBackgroundColor;

    [JsonIgnore]
    public global::Ostrivel.Engine.Color DailyLevelBackgroundColor => _dailyLevelBackgroundColor;

    [JsonIgnore]
    public global::Ostrivel.Game.Board.TwoColorGradient[] EventBackgroundGradients => _eventBackgroundGradients;
}
