/*
 * Works out the savegame and backup paths once, in the constructor, so both files share one
 * folder. It touches no disk: the folder is neither created nor checked here.
 */
namespace Ostrivel.Game.Framework.Savegames;

/// <summary>"savegame.json" and "backup_savegame.json" in the given data folder.</summary>
public sealed class DefaultSavegamePathProvider : ISavegamePathProvider
{
    public const string SavegameFileName = "savegame.json";
    public const string BackupFileName = "backup_savegame.json";

    public DefaultSavegamePathProvider(string dataFolder)
    {
        // Without a folder, Path.Combine would return the bare file name, relative to the working
        // directory.
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        SavegameDirectoryPath = dataFolder;
        SavegameFilePath = Path.Combine(dataFolder, SavegameFileName);
        SavegameBackupFilePath = Path.Combine(dataFolder, BackupFileName);
    }

    public string SavegameFilePath { get; }

    public string SavegameBackupFilePath { get; }

    public string SavegameDirectoryPath { get; }
}
