namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// The game's part of the savegame, which the framework knows only through this: the services that
/// read, migrate and write a savegame with the game's section, and where a loaded section goes.
/// </summary>
public interface IGameSection
{
    /// <summary>The savegame services for the files in <paramref name="dataFolder"/>.</summary>
    public ISavegameServicesFactory CreateServices(string dataFolder, TimeProvider time);

    /// <summary>Makes new savegames at the current version with a fresh game section.</summary>
    public ISavegameFactory CreateSavegameFactory(TimeProvider time);

    /// <summary>Gives the Game context the game's section of a loaded or fresh savegame; fails when it is not the game's type.</summary>
    public void HandOver(Contexts contexts, GameSavegame section);
}
