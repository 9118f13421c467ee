namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Turns a savegame into its file text and back.</summary>
public interface ISavegameSerializer
{
    public ActionResult<string> Serialize(Savegame savegame);

    public ActionResult<Savegame> Deserialize(string json);
}
