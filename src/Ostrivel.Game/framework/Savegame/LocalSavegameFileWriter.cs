using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Replaces a savegame file atomically through the engine's <see cref="SafeFile"/>: a crash at any
/// moment leaves the old or the new file, never a torn one.
/// </summary>
public sealed class LocalSavegameFileWriter(ISavegameFileSystem fileSystem)
{
    public const string TemporarySuffix = SafeFile.TemporarySuffix;

    private readonly SafeFile _safeFile = new(fileSystem);

    public void Write(string path, string text) => _safeFile.WriteAllText(path, text);
}
