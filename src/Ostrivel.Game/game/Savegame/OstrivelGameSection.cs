/*
 * Supplies the framework with the save services and the factory for new savegames, then passes a
 * loaded section on to the game context once its type is proven.
 */
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames;

/// <summary>The game's section of the savegame: <see cref="OstrivelSavegame"/> with its migrations.</summary>
public sealed class OstrivelGameSection : IGameSection
{
    public ISavegameServicesFactory CreateServices(string dataFolder, TimeProvider time) => OstrivelSavegameServices.CreateFactory(dataFolder, time);

    public ISavegameFactory CreateSavegameFactory(TimeProvider time) =>
        new SavegameFactory(new CurrentSavegameVersionProvider(), new SavegameDataFactory(new GameSavegameFactory(time)));

    public void HandOver(Contexts contexts, GameSavegame section)
    {
        // The cast gives null for a missing section as well as for one of another type, so both
        // throw here, before the context is changed.
        var game = section as OstrivelSavegame
            ?? throw new InvalidOperationException(
                $"The loaded savegame's game section is {section?.GetType().Name ?? "null"}, not {nameof(OstrivelSavegame)}");
        contexts.game.ReplaceGameSavegame(game);
    }
}
