/*
 * Converts between savegame records and file text under one shared options object, so writing and
 * reading obey the same rules. Exceptions in either direction become failed results. In the load
 * chain, the text to deserialize comes from the migrated tree, not straight from the file.
 */
using System.Text.Json;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Savegame text with the settings of <see cref="JsonSerializerSettingsService"/>.</summary>
public sealed class SavegameJsonSerializer(JsonSerializerSettingsService settings) : ISavegameSerializer
{
    private readonly JsonSerializerOptions _options = settings.Settings;

    public ActionResult<string> Serialize(Savegame savegame)
    {
        try
        {
            return JsonSerializer.Serialize(savegame, _options);
        }
        catch (Exception e)
        {
            return new ErrorMessage("Serializing failed", e);
        }
    }

    public ActionResult<Savegame> Deserialize(string json)
    {
        try
        {
            // The text "null" is valid JSON and gives a null savegame without an exception, so the
            // throw turns it into a failure.
            var savegame = JsonSerializer.Deserialize<Savegame>(json, _options)
                ?? throw new JsonException("The savegame document is null");
            return savegame;
        }
        catch (SavegameValueException e)
        {
            // Caught ahead of the general case so that the exception's own text reaches the
            // message, which the loader logs and hands on when it moves the file aside.
            return new ErrorMessage($"Unusable value: {e.Message}", e);
        }
        catch (Exception e)
        {
            return new ErrorMessage("Deserializing failed", e);
        }
    }
}
