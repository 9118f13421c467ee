using System.Globalization;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Moves a savegame file that could not be used out of the way before a new one is written over it,
/// so a file from a newer build or one damaged by hand can still be recovered.
/// </summary>
public sealed class UnusableSavegameKeeper(ISavegameFileSystem fileSystem, TimeProvider clock)
{
    /// <summary>Renames the file to "name.unusable-yyyyMMddTHHmmssZ.ext" and returns the new path, or null when that failed.</summary>
    public string? MoveAside(string path, string reason)
    {
        try
        {
            var asidePath = FreeAsidePath(path);
            fileSystem.MoveFile(path, asidePath);
            GameLog.Warning($"[SAVEGAME] Kept unusable '{path}' as '{Path.GetFileName(asidePath)}': {reason}");
            return asidePath;
        }
        catch (Exception e)
        {
            Logger.LogException(new IOException($"Could not keep unusable savegame '{path}' aside ({reason})", e));
            return null;
        }
    }

    private string FreeAsidePath(string path)
    {
        var directory = Path.GetDirectoryName(path) ?? "";
        var name = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var candidate = Path.Combine(directory, $"{name}.unusable-{stamp}{extension}");
        for (var n = 2; fileSystem.FileExists(candidate); n++)
        {
            candidate = Path.Combine(directory, $"{name}.unusable-{stamp}-{n}{extension}");
        }

        return candidate;
    }
}
