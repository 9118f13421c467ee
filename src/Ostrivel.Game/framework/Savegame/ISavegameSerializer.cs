namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Turns a savegame into its file text and back.</summary>
public interface ISavegameSerializer
{
    ActionResult<string> Serialize(Savegame savegame);

    ActionResult<Savegame> Deserialize(string json);
}
