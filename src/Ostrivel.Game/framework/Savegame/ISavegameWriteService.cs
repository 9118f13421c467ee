namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Writes the savegame to the main or the backup file; failures are logged and returned, never thrown.</summary>
public interface ISavegameWriteService
{
    public ActionResult WriteSavegame(Savegame savegame);

    public ActionResult WriteBackupSavegame(Savegame savegame);
}
