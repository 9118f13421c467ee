/*
 * Gives a test a uniquely named folder, a clock that stands still and the services bound to both.
 * Loads and writes go through newly created loaders and write services, so a load after a write
 * shows what is on disk. Disposing deletes the folder with all its files.
 */
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;

namespace Ostrivel.Game.Tests.Savegames.Support;

/// <summary>A temporary data folder with the game's savegame services on it.</summary>
public sealed class SavegameFolder : IDisposable
{
    public SavegameFolder(ISavegameFileSystem? fileSystem = null)
    {
        // System.IO.Path is spelled out because the Path property hides the class name here.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ostrivel-savegame-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        // Clock is already set, since property initializers run before the constructor body.
        Services = OstrivelSavegameServices.CreateFactory(Path, Clock, fileSystem);
    }

    public string Path { get; }

    public FixedClock Clock { get; } = new();

    public SavegameServicesFactory Services { get; }

    public string MainFile => Services.Paths.SavegameFilePath;

    public string BackupFile => Services.Paths.SavegameBackupFilePath;

    public LoadedSavegame Load() => new SavegameStartupLoader(Services).Load();

    public ActionResult Write(Savegame savegame) => Services.CreateWriteService().WriteSavegame(savegame);

    public ActionResult WriteBackup(Savegame savegame) => Services.CreateWriteService().WriteBackupSavegame(savegame);

    public Savegame NewSavegame() => Services.CreateSavegameFactory().CreateSavegame();

    /// <summary>The files that were moved aside, with their content.</summary>
    public IReadOnlyList<string> AsideFiles() =>
        [.. Directory.GetFiles(Path, "*.unusable-*").Order()];

    /// <summary>
    /// A folder the test has already deleted raises DirectoryNotFoundException, which is an
    /// IOException and so is ignored too.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
