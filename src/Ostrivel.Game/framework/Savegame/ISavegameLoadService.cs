namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Loads the main or the backup savegame file; every failure is a result, never an exception.</summary>
public interface ISavegameLoadService
{
    public ActionResult<Savegame> LoadSavegame();

    public ActionResult<Savegame> LoadBackupSavegame();
}
