namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The game's part of a new savegame.</summary>
public interface IGameSavegameFactory
{
    /// <summary>The one concrete class of the game section, named by its type tag.</summary>
    public Type GameSavegameType { get; }

    public GameSavegame CreateGameSavegame();
}
