using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Loads the run's savegame (main file, else backup, else a new one), hands its sections to the Game
/// context and asks for a write, so a savegame that came from the backup or was just created replaces
/// the main file in the first pass.
/// </summary>
public sealed class SavegameLoadSystem(Contexts contexts, ISavegameServicesFactory savegameServices, IGameSection section) : IInitializeSystem
{
    public void Initialize()
    {
        var savegame = new SavegameStartupLoader(savegameServices).Load().Savegame;
        contexts.app.SetSavegame(savegame);
        contexts.game.SetAdsSavegame(savegame.Data.AdsSavegame);
        section.HandOver(contexts, savegame.Data.GameSavegame);
        contexts.app.isSavegameWrite = true;
    }
}
