namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Reads the root "Version" member; JSON null reads as 0.</summary>
public sealed class SavegameVersionReader
{
    public ActionResult<int> ReadVersion(JsonObject savegameJson)
    {
        try
        {
            return savegameJson.Get<int>("Version");
        }
        catch (Exception e)
        {
            return new ErrorMessage("Couldn't get version", e);
        }
    }
}
