using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Reads a savegame file and runs its text through the load chain: parse, read and check the version,
/// migrate, deserialize. A file that exists but cannot be used is logged and moved aside.
/// </summary>
public sealed class SavegameLoader(
    LocalSavegameFileReader fileReader,
    ISavegameSerializer serializer,
    Migrator migrator,
    SavegameVersionReader versionReader,
    JsonObjectSerializer jsonObjectSerializer,
    SavegameVersionChecker versionChecker,
    UnusableSavegameKeeper unusableKeeper,
    ISavegamePathProvider paths) : ISavegameLoadService
{
    public const string ReadFailedMessage = "Savegame Read doesn't work";
    public const string BackupReadFailedMessage = "Backup Savegame Read doesn't work";

    public ActionResult<Savegame> LoadSavegame() =>
        Load(fileReader.ReadSavegame(), paths.SavegameFilePath, isBackup: false);

    public ActionResult<Savegame> LoadBackupSavegame() =>
        Load(fileReader.ReadBackupSavegame(), paths.SavegameBackupFilePath, isBackup: true);

    /// <summary>The load chain for one text; the first failing step ends it and is its result.</summary>
    public ActionResult<Savegame> LoadText(string json)
    {
        var parsed = jsonObjectSerializer.Deserialize(json);
        if (!parsed.Success)
        {
            return CreateFailure(parsed);
        }

        var version = versionReader.ReadVersion(parsed.Data);
        if (!version.Success)
        {
            return CreateFailure(version);
        }

        var check = versionChecker.CheckVersion(version.Data);
        if (!check.Success)
        {
            return check.ErrorMessage!;
        }

        var migrated = migrator.Migrate(parsed.Data, version.Data);
        if (!migrated.Success)
        {
            return CreateFailure(migrated);
        }

        string migratedText;
        try
        {
            migratedText = migrated.Data.ToString();
        }
        catch (Exception e)
        {
            // A tree that parsed can still fail to write back, for example a lone surrogate escape.
            return new ErrorMessage("Couldn't write the migrated savegame as text", e);
        }

        return serializer.Deserialize(migratedText);
    }

    /// <summary>A failed savegame result carrying the same error.</summary>
    public static ActionResult<Savegame> CreateFailure<T>(ActionResult<T> result) => result.CastFailure<Savegame>();

    /// <summary>The text logged when a file was read but could not be used.</summary>
    public static string FormatFailureLog(bool isBackup, ErrorMessage error)
    {
        var newLine = Environment.NewLine;
        return "[SAVEGAME" + (isBackup ? "BACKUP" : "") + " ERROR]" + newLine
            + error.Message + newLine + newLine
            + "----EXCEPTION----" + newLine
            + (error.Exception?.ToString() ?? "");
    }

    private ActionResult<Savegame> Load(SavegameFileText file, string path, bool isBackup)
    {
        var readFailedMessage = isBackup ? BackupReadFailedMessage : ReadFailedMessage;
        switch (file.Outcome)
        {
            case SavegameReadOutcome.Missing:
                return new ErrorMessage(readFailedMessage, file.Error);
            case SavegameReadOutcome.Unreadable:
                var readError = new ErrorMessage(readFailedMessage, file.Error);
                Reject(path, isBackup, readError);
                return readError;
        }

        ActionResult<Savegame> result;
        try
        {
            result = LoadText(file.Text);
        }
        catch (Exception e)
        {
            // Every step of reading stays inside the chain, so an unforeseen fault still falls back.
            result = new ErrorMessage($"Loading '{path}' failed", e);
        }

        if (!result.Success)
        {
            Reject(path, isBackup, result.ErrorMessage!);
        }

        return result;
    }

    private void Reject(string path, bool isBackup, ErrorMessage error)
    {
        Logger.LogError(FormatFailureLog(isBackup, error));
        unusableKeeper.MoveAside(path, error.Message);
    }
}
