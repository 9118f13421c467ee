using Ostrivel.Ecs;
using Ostrivel.Game.Savegames;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Loads the run's savegame (main file, else backup, else a new one), hands its sections to the Game
/// context and asks for a write, so a savegame that came from the backup or was just created replaces
/// the main file in the first pass.
/// </summary>
public sealed class SavegameLoadSystem(Contexts contexts, ISavegameServicesFactory savegameServices) : IInitializeSystem
{
    public void Initialize()
    {
        var savegame = new SavegameStartupLoader(savegameServices).Load().Savegame;
        var gameSavegame = savegame.Data.GameSavegame as OstrivelSavegame
            ?? throw new InvalidOperationException(
                $"The loaded savegame's game section is {savegame.Data.GameSavegame?.GetType().Name ?? "null"}, not {nameof(OstrivelSavegame)}");

        contexts.app.SetSavegame(savegame);
        contexts.game.SetAdsSavegame(savegame.Data.AdsSavegame);
        contexts.game.SetGameSavegame(gameSavegame);
        contexts.app.isSavegameWrite = true;
    }
}
