/*
 * Fills both sections of a new savegame: the game's factory makes its own section, and ads start
 * with NoAds false.
 */
namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The sections of a new savegame.</summary>
public sealed class SavegameDataFactory(IGameSavegameFactory gameSavegameFactory)
{
    public SavegameData CreateSavegameData() => new()
    {
        GameSavegame = gameSavegameFactory.CreateGameSavegame(),
        AdsSavegame = new AdsSavegame { NoAds = false },
    };
}
