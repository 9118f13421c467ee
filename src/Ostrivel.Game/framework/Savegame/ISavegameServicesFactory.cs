namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Builds the savegame services on one set of paths, settings and migrations.</summary>
public interface ISavegameServicesFactory
{
    ISavegameWriteService CreateWriteService();

    ISavegameLoadService CreateSavegameLoadService();

    ISavegameFactory CreateSavegameFactory();
}
