using System.Globalization;

namespace Ostrivel.Engine;

/// <summary>
/// Writes files that must survive a crash and keeps unusable files aside. A write goes to a temporary
/// file beside the target, is flushed to the disk and then renamed over the target, so a crash at any
/// moment leaves the old or the new file, never a torn one. A kept file never replaces an earlier kept
/// one: a taken name gets "-2", "-3", ... before its extension.
/// </summary>
public sealed class SafeFile
{
    /// <summary>Ending of the temporary file a write goes through.</summary>
    public const string TemporarySuffix = ".tmp";

    // One write at a time in the process, so a process told to end at once can first let the write in
    // progress finish (or remove its temporary file) and leave nothing half-made behind.
    private static readonly Lock WriteLock = new();
    private static bool _ending;
    private static string? _inFlight;
    private static IFileSystem? _inFlightFiles;

    private readonly IFileSystem _files;
    private readonly TimeProvider _clock;

    /// <summary>Creates the helper on <paramref name="files"/> (the disk when null); <paramref name="clock"/> stamps kept files (the system clock when null).</summary>
    public SafeFile(IFileSystem? files = null, TimeProvider? clock = null)
    {
        _files = files ?? DiskFileSystem.Instance;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> in one step; on failure the old file is untouched and no temporary file is left.</summary>
    public void WriteAllText(string path, string text)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory) && !_files.DirectoryExists(directory))
        {
            _files.CreateDirectory(directory);
        }

        var temporaryPath = path + TemporarySuffix;
        lock (WriteLock)
        {
            if (_ending)
            {
                throw new IOException($"'{path}' is not written: the program is ending");
            }

            _inFlight = temporaryPath;
            _inFlightFiles = _files;
            try
            {
                _files.WriteAllTextDurably(temporaryPath, text);
                _files.ReplaceFile(temporaryPath, path);
            }
            catch
            {
                TryDelete(_files, temporaryPath);
                throw;
            }
            finally
            {
                _inFlight = null;
                _inFlightFiles = null;
            }
        }
    }

    /// <summary>
    /// For a process about to end without its tear-down: waits up to <paramref name="patience"/> for the write
    /// in progress to finish, removes its temporary file if it does not, and refuses every later write.
    /// </summary>
    public static void EndWrites(TimeSpan patience)
    {
        if (WriteLock.TryEnter(patience))
        {
            _ending = true;
            WriteLock.Exit();
            return;
        }

        Volatile.Write(ref _ending, true);
        if (Volatile.Read(ref _inFlight) is { } temporaryPath && _inFlightFiles is { } files)
        {
            // The writer renames after this, or finds its file gone; either way the old file stays whole.
            TryDelete(files, temporaryPath);
        }
    }

    /// <summary>
    /// Renames <paramref name="path"/> to "name.<paramref name="tag"/>-yyyyMMddTHHmmssZ.ext" at the clock's
    /// UTC time and returns the new path.
    /// </summary>
    public string KeepAside(string path, string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        var directory = Path.GetDirectoryName(path) ?? "";
        var stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = $"{Path.GetFileNameWithoutExtension(path)}.{tag}-{stamp}{Path.GetExtension(path)}";
        return MoveAside(path, Path.Combine(directory, name));
    }

    /// <summary>Renames <paramref name="path"/> to <paramref name="asidePath"/>, or to the first free "-2", "-3", ... variant of it, and returns the new path.</summary>
    public string MoveAside(string path, string asidePath)
    {
        var directory = Path.GetDirectoryName(asidePath) ?? "";
        var name = Path.GetFileNameWithoutExtension(asidePath);
        var extension = Path.GetExtension(asidePath);
        var candidate = asidePath;
        // A folder of that name takes the name as much as a file does.
        for (var n = 2; _files.FileExists(candidate) || _files.DirectoryExists(candidate); n++)
        {
            candidate = Path.Combine(directory, $"{name}-{n}{extension}");
        }

        // The move itself refuses an existing target, so a file kept by someone else meanwhile is not lost either.
        _files.MoveFile(path, candidate);
        return candidate;
    }

    private static void TryDelete(IFileSystem files, string temporaryPath)
    {
        try
        {
            if (files.FileExists(temporaryPath))
            {
                files.DeleteFile(temporaryPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write truncates the leftover; the error that matters is the one being rethrown.
        }
    }
}
