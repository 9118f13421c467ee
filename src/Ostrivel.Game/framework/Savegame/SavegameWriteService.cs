using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Serializes the whole savegame and replaces a file with it. A failure leaves the file as it was and
/// the in-memory savegame untouched; the next scheduled write tries again.
/// </summary>
public sealed class SavegameWriteService(
    ISavegameSerializer serializer,
    LocalSavegameFileWriter fileWriter,
    ISavegamePathProvider paths) : ISavegameWriteService
{
    public const string WriteFailedMessage = "Savegame file writing failed to path";

    public ActionResult WriteSavegame(Savegame savegame)
    {
        GameLog.Debug("Writing Savegame");
        return Write(savegame, paths.SavegameFilePath);
    }

    public ActionResult WriteBackupSavegame(Savegame savegame)
    {
        GameLog.Debug("Writing Backup Savegame");
        return Write(savegame, paths.SavegameBackupFilePath);
    }

    private ActionResult Write(Savegame savegame, string path)
    {
        var result = WriteFile(savegame, path);
        if (!result.Success)
        {
            var error = result.ErrorMessage!;
            GameLog.Error(error.Message);
            Logger.LogException(error.ToException());
        }

        return result;
    }

    private ActionResult WriteFile(Savegame savegame, string path)
    {
        var text = serializer.Serialize(savegame);
        if (!text.Success)
        {
            return text.ErrorMessage!;
        }

        try
        {
            fileWriter.Write(path, text.Data);
            return true;
        }
        catch (Exception e)
        {
            return new ErrorMessage(WriteFailedMessage + path, e);
        }
    }
}
