namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// The write service of a run on a data folder that cannot be written: every write would fail the same
/// way, and the player has been told once that the game plays without saving, so the writes are skipped
/// instead of reporting the same failure every ten seconds.
/// </summary>
public sealed class SkippedSavegameWriteService : ISavegameWriteService
{
    public const string Message = "Not written: the data folder is read-only";

    public ActionResult WriteSavegame(Savegame savegame) => new ErrorMessage(Message);

    public ActionResult WriteBackupSavegame(Savegame savegame) => new ErrorMessage(Message);
}
