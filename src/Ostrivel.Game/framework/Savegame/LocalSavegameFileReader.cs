namespace Ostrivel.Game.Framework.Savegames;

/// <summary>How reading one savegame file went.</summary>
public enum SavegameReadOutcome
{
    Read,
    Missing,
    Unreadable,
}

/// <summary>The text of one savegame file, or why there is none.</summary>
public readonly record struct SavegameFileText(SavegameReadOutcome Outcome, string Text, Exception? Error);

/// <summary>Reads the main and the backup savegame file.</summary>
public sealed class LocalSavegameFileReader(ISavegameFileSystem fileSystem, ISavegamePathProvider paths)
{
    public SavegameFileText ReadSavegame() => Read(paths.SavegameFilePath);

    public SavegameFileText ReadBackupSavegame() => Read(paths.SavegameBackupFilePath);

    private SavegameFileText Read(string path)
    {
        if (!fileSystem.FileExists(path))
        {
            return new(SavegameReadOutcome.Missing, "", new FileNotFoundException($"Savegame file '{path}' does not exist", path));
        }

        try
        {
            return new(SavegameReadOutcome.Read, fileSystem.ReadAllText(path), null);
        }
        catch (Exception e)
        {
            return new(SavegameReadOutcome.Unreadable, "", e);
        }
    }
}
