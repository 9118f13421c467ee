namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Creates a new savegame at the current version.</summary>
public interface ISavegameFactory
{
    public Savegame CreateSavegame();
}
