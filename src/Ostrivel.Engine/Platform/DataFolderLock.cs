using System.Runtime.InteropServices;

namespace Ostrivel.Engine;

/// <summary>
/// Held for the whole run, so a second game on the same data folder does not write over the first
/// one's savegame: the last writer would otherwise win. A folder that refuses new files (read-only
/// permissions, an immutable folder, a read-only disk) cannot be written over by anyone, so the run
/// goes on there without saving (<see cref="IsReadOnly"/>).
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = ".lock";

    // errno values the lock's failures are told apart by (Linux).
    private const int WouldBlock = 11;
    private const int ReadOnlyFileSystem = 30;
    private const int WriteAccess = 2;

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, bool isReadOnly)
    {
        _stream = stream;
        IsReadOnly = isReadOnly;
    }

    /// <summary>True when the folder cannot be written: the run plays without saving.</summary>
    public bool IsReadOnly { get; }

    /// <summary>
    /// Takes the folder's lock; throws <see cref="DataFolderException"/> naming what is wrong when another
    /// running game holds it or the lock file cannot be made.
    /// </summary>
    public static DataFolderLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // FileShare.None is an exclusive lock on the file that the system drops when the process ends,
            // also when it is killed, so no stale lock is left behind.
            // A lock file left by an earlier run opens even where no new file can be made any more.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream, isReadOnly: !CanMakeFiles(dataFolder));
        }
        catch (Exception e) when (IsHeld(e))
        {
            throw InUse(dataFolder, e);
        }
        catch (Exception e) when (RefusesNewFiles(e, dataFolder, path))
        {
            return AcquireReadOnly(dataFolder, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(dataFolder, "cannot be locked: " + WhatIsWrong(path, e), e);
        }
    }

    /// <summary>
    /// Resolves the run's data folder (<see cref="DataFolder.Resolve"/>) and takes its lock; when either
    /// fails it prints one line naming the folder and returns null, before anything is written. A
    /// read-only folder is said in one line too, and the run goes on.
    /// </summary>
    public static DataFolderLock? OpenForRun(string? commandLine, out string dataFolder)
    {
        try
        {
            dataFolder = DataFolder.Resolve(commandLine);
            var folderLock = Acquire(dataFolder);
            if (folderLock.IsReadOnly)
            {
                Console.Error.WriteLine($"ostrivel: {ReadOnlyNotice(dataFolder)}");
            }

            return folderLock;
        }
        catch (DataFolderException exception)
        {
            Console.Error.WriteLine($"ostrivel: {exception.Message}");
            dataFolder = exception.Path;
            return null;
        }
    }

    /// <summary>What the player is told, once, when the data folder cannot be written.</summary>
    public static string ReadOnlyNotice(string dataFolder) => $"The data folder '{dataFolder}' is read-only: playing without saving";

    public void Dispose() => _stream?.Dispose();

    // The lock file of an earlier run can still be locked for reading; without one there is nothing
    // to lock, and nothing to protect either, since no game can write there.
    private static DataFolderLock AcquireReadOnly(string dataFolder, string path)
    {
        if (RegularFile.KindOf(path) != FileKind.Regular)
        {
            return new DataFolderLock(null, isReadOnly: true);
        }

        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), isReadOnly: true);
        }
        catch (Exception e) when (IsHeld(e))
        {
            throw InUse(dataFolder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, isReadOnly: true);
        }
    }

    private static DataFolderException InUse(string dataFolder, Exception e) => new(dataFolder, "is in use by another running game", e);

    private static bool IsHeld(Exception e) => e.GetType() == typeof(IOException) && e.HResult == WouldBlock;

    private static bool RefusesNewFiles(Exception e, string dataFolder, string path) =>
        (e.GetType() == typeof(IOException) && e.HResult == ReadOnlyFileSystem)
        || (e is UnauthorizedAccessException && RegularFile.KindOf(path) != FileKind.Folder && !CanMakeFiles(dataFolder));

    // Every write of the game makes a new file (a temporary one renamed over the old), so a folder that
    // takes no new files cannot be saved in.
    private static bool CanMakeFiles(string dataFolder) => !OperatingSystem.IsLinux() || Access(dataFolder, WriteAccess) == 0;

    private static string WhatIsWrong(string path, Exception e)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target && RegularFile.KindOf(path) == FileKind.Missing)
        {
            return $"its lock file '{FileName}' is a link to '{target}', which does not exist";
        }

        return RegularFile.KindOf(path) switch
        {
            FileKind.Missing => $"no file can be made in it ({e.Message})",
            FileKind.Regular => $"its lock file '{FileName}' cannot be opened ({e.Message})",
            var kind => $"its lock file '{FileName}' is {RegularFile.Describe(kind)}, not a file",
        };
    }

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
