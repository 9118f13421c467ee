namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Builds the savegame services on one set of paths, settings and migrations.</summary>
public interface ISavegameServicesFactory
{
    public ISavegameWriteService CreateWriteService();

    public ISavegameLoadService CreateSavegameLoadService();

    public ISavegameFactory CreateSavegameFactory();
}
