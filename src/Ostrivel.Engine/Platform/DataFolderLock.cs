namespace Ostrivel.Engine;

/// <summary>
/// Held for the whole run, so a second game on the same data folder does not write over the first
/// one's savegame: the last writer would otherwise win.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = ".lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock; throws <see cref="DataFolderException"/> when another running game holds it.</summary>
    public static DataFolderLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // FileShare.None is an exclusive lock on the file that the system drops when the process ends,
            // also when it is killed, so no stale lock is left behind.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e)
        {
            throw new DataFolderException(dataFolder, "is in use by another running game", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException(dataFolder, "cannot be locked: " + e.Message, e);
        }
    }

    /// <summary>
    /// Resolves the run's data folder (<see cref="DataFolder.Resolve"/>) and takes its lock; when either
    /// fails it prints one line naming the folder and returns null, before anything is written.
    /// </summary>
    public static DataFolderLock? OpenForRun(string? commandLine, out string dataFolder)
    {
        try
        {
            dataFolder = DataFolder.Resolve(commandLine);
            return Acquire(dataFolder);
        }
        catch (DataFolderException exception)
        {
            Console.Error.WriteLine($"ostrivel: {exception.Message}");
            dataFolder = exception.Path;
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
