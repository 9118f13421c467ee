using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The savegame a run starts with, and where it came from.</summary>
public sealed record LoadedSavegame(Savegame Savegame, SavegameOrigin Origin);

/// <summary>
/// Loads the savegame a run starts with: the main file, else the backup, else a new savegame.
/// The caller writes the main file right after, so a backup-loaded or new savegame replaces it.
/// </summary>
public sealed class SavegameStartupLoader(ISavegameLoadService loadService, ISavegameFactory savegameFactory)
{
    public SavegameStartupLoader(ISavegameServicesFactory services)
        : this(services.CreateSavegameLoadService(), services.CreateSavegameFactory())
    {
    }

    public LoadedSavegame Load()
    {
        var main = loadService.LoadSavegame();
        if (main.Success)
        {
            return new(main.Data, SavegameOrigin.MainFile);
        }

        var backup = loadService.LoadBackupSavegame();
        if (backup.Success)
        {
            GameLog.Debug("Backup loaded successfully");
            return new(backup.Data, SavegameOrigin.BackupFile);
        }

        GameLog.Debug("---NEW SAVEGAME CREATION---");
        return new(savegameFactory.CreateSavegame(), SavegameOrigin.New);
    }
}
