namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The sections of a savegame: the game's own and the ads record.</summary>
public sealed class SavegameData
{
    /// <summary>Written with a type tag naming the game's record class; only that class is accepted when read.</summary>
    public GameSavegame GameSavegame { get; set; } = null!;

    public AdsSavegame AdsSavegame { get; set; } = new();
}
