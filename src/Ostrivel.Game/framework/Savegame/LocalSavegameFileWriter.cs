namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// Replaces a savegame file atomically: the text goes to a temporary file beside it, is flushed to
/// the disk and then renamed over the target, so a crash at any moment leaves the old or the new
/// file, never a torn one.
/// </summary>
public sealed class LocalSavegameFileWriter(ISavegameFileSystem fileSystem)
{
    public const string TemporarySuffix = ".tmp";

    public void Write(string path, string text)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory) && !fileSystem.DirectoryExists(directory))
        {
            fileSystem.CreateDirectory(directory);
        }

        var temporaryPath = path + TemporarySuffix;
        try
        {
            fileSystem.WriteAllTextDurably(temporaryPath, text);
            fileSystem.ReplaceFile(temporaryPath, path);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    private void TryDelete(string temporaryPath)
    {
        try
        {
            if (fileSystem.FileExists(temporaryPath))
            {
                fileSystem.DeleteFile(temporaryPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write truncates the leftover; the error that matters is the one being rethrown.
        }
    }
}
