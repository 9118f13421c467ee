// Configuration asset class of IMainCanvasConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "MainCanvasConfig" asset, read from <c>Configs/MainCanvasConfig.json</c>.</summary>
public sealed class ScriptableMainCanvasConfig : global::Ostrivel.Game.Framework.MainCanvas.IMainCanvasConfig
{
    [JsonInclude, JsonPropertyName("ReferenceResolution")]
    private global::System.Numerics.Vector2 _referenceResolution = default;

    [JsonIgnore]
    public global::System.Numerics.Vector2 ReferenceResolution => _referenceResolution;
}
