namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Base of the game's section of the savegame; the game supplies the one concrete record.</summary>
public abstract class GameSavegame
{
}
