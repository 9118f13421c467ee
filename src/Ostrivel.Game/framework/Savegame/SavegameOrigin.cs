namespace Ostrivel.Game.Framework.Savegames;

/// <summary>Where the savegame of a run came from.</summary>
public enum SavegameOrigin
{
    MainFile,
    BackupFile,
    New,
}
