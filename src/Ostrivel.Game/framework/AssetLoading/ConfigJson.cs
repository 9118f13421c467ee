/*
 * Builds one shared, frozen set of serializer options, which ConfigAssetLoader uses both to list
 * the fields a class expects and to deserialize the file into it. The converters turn a text or a
 * pair of numbers into the engine and content types, and refuse other shapes with a JsonException.
 * The loader catches that and adds the file and the field, so the converters word only the reason.
 * A new value type with its own notation needs its converter registered in CreateOptions.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// How configuration files are read: into fixed classes only (no type names in a file choose a
/// class), exact field names, no unknown fields, enums by name, colours as "#RRGGBB" or "#RRGGBBAA",
/// float pairs as [x, y] and engine objects as content names.
/// </summary>
public static class ConfigJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        // The loader parses the text into a JsonDocument first, with its own matching settings for
        // comments, trailing commas and duplicates. Loosening one of these only here would still
        // leave the file refused there.
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.Strict,
            // A field written twice is a slip of the author's; taking either value silently hides it.
            AllowDuplicateProperties = false,
            Converters =
            {
                new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false),
                new ColorConverter(),
                new Vector2Converter(),
                new NameConverter<SpriteRef>(name => new SpriteRef(name), value => value.Name),
                new NameConverter<MeshRef>(name => new MeshRef(name), value => value.Name),
                new NameConverter<MaterialRef>(name => new MaterialRef(name), value => value.Name),
                new NameConverter<SoundRef>(name => new SoundRef(name), value => value.Name),
            },
        };
        // No resolver is set above, so this fills in the default one, through which the loader's
        // GetTypeInfo finds the fields. From here on the options cannot be changed.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // The token type is tested first because GetString throws on a number, which would
            // hide the message below.
            if (reader.TokenType == JsonTokenType.String && Color.TryParseHex(reader.GetString(), out var color))
            {
                return color;
            }

            throw new JsonException("expected a colour as \"#RRGGBB\" or \"#RRGGBBAA\".");
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            // Rounds to a byte and clamps, so a channel keeps two hex digits: 0.5 gives 127.5,
            // rounded to 128 and written 80, while 1.2 gives 306, held at 255 and written FF.
            static int Channel(float c) => Math.Clamp((int)MathF.Round(c * 255f), 0, 255);
            writer.WriteStringValue($"#{Channel(value.R):X2}{Channel(value.G):X2}{Channel(value.B):X2}{Channel(value.A):X2}");
        }
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Each Read moves one token on, so the order of the tests is the order of the array.
            // Exactly two numbers pass: [1] meets the closing bracket too early and [1, 2, 3]
            // meets a number where it should be. On success the reader rests on the closing
            // bracket, as the serializer requires.
            if (reader.TokenType == JsonTokenType.StartArray
                && reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var x)
                && reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var y)
                && reader.Read() && reader.TokenType == JsonTokenType.EndArray)
            {
                return new Vector2(x, y);
            }

            throw new JsonException("expected a pair of numbers as [x, y].");
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    /// <summary>
    /// One converter serves the four name types; the two delegates wrap a text into the type and
    /// take it out again.
    /// </summary>
    private sealed class NameConverter<T>(Func<string, T> create, Func<T, string> name) : JsonConverter<T>
        where T : struct
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Only the form is checked here. Whether a named sound or sprite exists is tested by
            // ConfigContentNames once the whole asset is read.
            if (reader.TokenType == JsonTokenType.String && reader.GetString() is { } text && !string.IsNullOrWhiteSpace(text))
            {
                return create(text);
            }

            throw new JsonException("expected the name of a content item.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(name(value));
    }
}
