// Configuration asset class of ISessionConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "SessionConfig" asset, read from <c>Configs/SessionConfig.json</c>.</summary>
public sealed class ScriptableSessionConfig : global::Ostrivel.Game.Session.ISessionConfig
{
    [JsonInclude, JsonPropertyName("FirstSessionTriggerCooldown")]
    private int _firstSessionTriggerCooldown = default;

    [JsonIgnore]
    public int FirstSessionTriggerCooldown => _firstSessionTriggerCooldown;
}
