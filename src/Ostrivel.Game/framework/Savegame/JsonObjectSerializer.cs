/*
 * Turns text into the tree that version reading and migration work on; malformed text, a
 * non-object root or a duplicate member becomes a failed result.
 */
namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Parses savegame text into a <see cref="JsonObject"/>.</summary>
public sealed class JsonObjectSerializer
{
    public ActionResult<JsonObject> Deserialize(string json)
    {
        try
        {
            return new JsonObject(json);
        }
        catch (Exception e)
        {
            return new ErrorMessage("Couldn't create a JsonObject of jsonstring", e);
        }
    }
}
