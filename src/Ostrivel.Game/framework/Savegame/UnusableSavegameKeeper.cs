using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Moves a savegame file that could not be used out of the way before a new one is written over it,
/// so a file from a newer build or one damaged by hand can still be recovered.
/// </summary>
public sealed class UnusableSavegameKeeper(ISavegameFileSystem fileSystem, TimeProvider clock)
{
    public const string Tag = "unusable";

    private readonly SafeFile _safeFile = new(fileSystem, clock);

    /// <summary>Renames the file to "name.unusable-yyyyMMddTHHmmssZ.ext" and returns the new path, or null when that failed.</summary>
    public string? MoveAside(string path, string reason)
    {
        try
        {
            var asidePath = _safeFile.KeepAside(path, Tag);
            GameLog.Warning($"[SAVEGAME] Kept unusable '{path}' as '{Path.GetFileName(asidePath)}': {reason}");
            return asidePath;
        }
        catch (Exception e)
        {
            Logger.LogException(new IOException($"Could not keep unusable savegame '{path}' aside ({reason})", e));
            return null;
        }
    }
}
