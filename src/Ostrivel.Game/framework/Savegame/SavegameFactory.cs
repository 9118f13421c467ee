namespace Ostrivel.Game.Framework.Savegames;

/// <summary>A new savegame with a random id at the current version.</summary>
public sealed class SavegameFactory(ICurrentSavegameVersionProvider currentVersion, SavegameDataFactory dataFactory) : ISavegameFactory
{
    public Savegame CreateSavegame() => new()
    {
        Id = Guid.NewGuid(),
        Version = currentVersion.Version,
        Data = dataFactory.CreateSavegameData(),
    };
}
