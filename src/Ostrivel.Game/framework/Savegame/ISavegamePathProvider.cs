/*
 * Supplies the main and backup paths that reading, writing and moving aside work on.
 */
namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Where the savegame files live.</summary>
public interface ISavegamePathProvider
{
    public string SavegameFilePath { get; }

    public string SavegameBackupFilePath { get; }

    public string SavegameDirectoryPath { get; }
}
