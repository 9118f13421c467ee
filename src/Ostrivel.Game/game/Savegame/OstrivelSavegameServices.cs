/*
 * Wires path, version, new-game data, migrations and file access into one services factory.
 */
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames;

/// <summary>The savegame services for the game's records, in the given data folder.</summary>
public static class OstrivelSavegameServices
{
    public static SavegameServicesFactory CreateFactory(string dataFolder, TimeProvider clock, ISavegameFileSystem? fileSystem = null)
    {
        // One clock feeds the new-game data, the migrations and the services; without a given file
        // system the local one is used.
        return new SavegameServicesFactory(
            new DefaultSavegamePathProvider(dataFolder),
            new CurrentSavegameVersionProvider(),
            new GameSavegameFactory(clock),
            OstrivelMigrations.Create(clock),
            fileSystem ?? LocalFileSystem.Instance,
            clock);
    }
}
