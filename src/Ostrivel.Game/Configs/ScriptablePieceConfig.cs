// Configuration asset class of IPieceConfig: one private field per property, in the
// interface's order, filled from the asset's JSON file and never written by the program.
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Configs;

/// <summary>The "PieceConfig" asset, read from <c>Configs/PieceConfig.json</c>.</summary>
public sealed class ScriptablePieceConfig : global::Ostrivel.Game.Pieces.IPieceConfig
{
    /// <summary>
    /// Starts as an empty array so that a missing Visuals key gives a loop zero rounds instead of a
    /// null reference. The key string, not the field name, ties it to the JSON.
    /// </summary>
    [JsonInclude, JsonPropertyName("Visuals")]
    private global::Ostrivel.Game.Pieces.PieceVisualData[] _visuals = [];

    [JsonInclude, JsonPropertyName("WhiteKingFallFrames")]
    private global::Ostrivel.Game.Framework.AssetLoading.SpriteRef[] _whiteKingFallFrames = [];

    [JsonInclude, JsonPropertyName("BlackKingFallFrames")]
    private global::Ostrivel.Game.Framework.AssetLoading.SpriteRef[] _blackKingFallFrames = [];

    /// <summary>
    /// Without its key this keeps the default MaterialRef, and no code in this class reports the
    /// gap.
    /// </summary>
    [JsonInclude, JsonPropertyName("WhiteMaterial")]
    private global::Ostrivel.Game.Framework.AssetLoading.MaterialRef _whiteMaterial = default;

    [JsonInclude, JsonPropertyName("BlackMaterial")]
    private global::Ostrivel.Game.Framework.AssetLoading.MaterialRef _blackMaterial = default;

    [JsonInclude, JsonPropertyName("LevelCompleteSfx")]
    private global::Ostrivel.Game.Framework.AssetLoading.SoundRef _levelCompleteSfx = default;

    [JsonInclude, JsonPropertyName("PieceMoveSfx")]
    private global::Ostrivel.Game.Framework.AssetLoading.SoundRef _pieceMoveSfx = default;

    [JsonInclude, JsonPropertyName("PieceCaptureSfx")]
    private global::Ostrivel.Game.Framework.AssetLoading.SoundRef _pieceCaptureSfx = default;

    /// <summary>
    /// Stays 0 when the key is missing; the number is passed on as loaded, with no clamping or
    /// conversion in this class.
    /// </summary>
    [JsonInclude, JsonPropertyName("EnemyMinMoveDelay")]
    private float _enemyMinMoveDelay = default;

    /// <summary>
    /// JsonIgnore leaves the field as the sole owner of the JSON name Visuals, which the serializer
    /// requires to be unique within a type. The array returned is the field's own, so writing to an
    /// element changes what later readers get.
    /// </summary>
    [JsonIgnore]
    public global::Ostrivel.Game.Pieces.PieceVisualData[] Visuals => _visuals;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.SpriteRef[] WhiteKingFallFrames => _whiteKingFallFrames;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.SpriteRef[] BlackKingFallFrames => _blackKingFallFrames;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.MaterialRef WhiteMaterial => _whiteMaterial;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.MaterialRef BlackMaterial => _blackMaterial;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.SoundRef LevelCompleteSfx => _levelCompleteSfx;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.SoundRef PieceMoveSfx => _pieceMoveSfx;

    [JsonIgnore]
    public global::Ostrivel.Game.Framework.AssetLoading.SoundRef PieceCaptureSfx => _pieceCaptureSfx;

    /// <summary>
    /// A float is returned by value, so unlike the array elements above it cannot be altered
    /// through the getter.
    /// </summary>
    [JsonIgnore]
    public float EnemyMinMoveDelay => _enemyMinMoveDelay;
}
