// Configuration asset class of IEventBadgeConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "EventBadgeConfig" asset, read from <c>Configs/EventBadgeConfig.json</c>.</summary>
public sealed class ScriptableEventBadgeConfig : global::Ostrivel.Game.EventBadges.IEventBadgeConfig
{
    /// <summary>
    /// JsonInclude lets the serializer fill this private field under the given key. Renaming the
    /// field is harmless, but changing the string detaches it from the JSON. A missing key leaves
    /// the empty list, not null.
    /// </summary>
    [JsonInclude, JsonPropertyName("EventIcons")]
    private global::System.Collections.Generic.List<global::Ostrivel.Game.Framework.AssetLoading.SpriteRef> _eventIcons = [];

    [JsonInclude, JsonPropertyName("EventNames")]
    private global::System.Collections.Generic.List<string> _eventNames = [];

    /// <summary>
    /// A missing key leaves this at its type's default value.
    /// </summary>
    [JsonInclude, JsonPropertyName("UpcomingEventSprite")]
    private global::Ostrivel.Game.Framework.AssetLoading.SpriteRef _upcomingEventSprite = default;

    [JsonInclude, JsonPropertyName("BadgeTiers")]
    private int[] _badgeTiers = [];

    /// <summary>
    /// Loaded on its own: its length comes from its JSON list, so three tiers with two icons load
    /// exactly as written.
    /// </summary>
    [JsonInclude, JsonPropertyName("BadgeTierIcons")]
    private global::Ostrivel.Game.Framework.AssetLoading.SpriteRef[] _badgeTierIcons = [];

    [JsonInclude, JsonPropertyName("BadgeTierColors")]
    private global::Ostrivel.Engine.Color[] _badgeTierColors = [];

    [JsonInclude, JsonPropertyName("BadgeTierTextColors")]
    private global::Ostrivel.Engine.Color[] _badgeTierTextColors = [];

    /// <summary>
    /// Ignored by the serializer because the field already claims the name EventIcons; two members
    /// with one JSON name would clash. The getter hands out the field's own list, so an Add by one
    /// reader is seen by the others.
    /// </summary>
    [JsonIgnore]
    public global::System.Collections.Generic.List<global::Ostrivel.Game.Framework.AssetLoading.SpriteRef> EventIcons => _eventIcons;

    [JsonIgnore]
    public global::System.Collections.Generic.List<string> EventNames => _eventNames;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.SpriteRef UpcomingEventSprite => _upcomingEventSprite;

    [JsonIgnore]
    public int[] BadgeTiers => _badgeTiers;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.SpriteRef[] BadgeTierIcons => _badgeTierIcons;

    [JsonIgnore]
    public global::Ostrivel.Engine.Color[] BadgeTierColors => _badgeTierColors;

    [JsonIgnore]
    public global::Ostrivel.Engine.Color[] BadgeTierTextColors => _badgeTierTextColors;
}
