namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Where the savegame files live.</summary>
public interface ISavegamePathProvider
{
    string SavegameFilePath { get; }

    string SavegameBackupFilePath { get; }

    string SavegameDirectoryPath { get; }
}
