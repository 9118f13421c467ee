/*
 * Passes each call on to the real file system unless a predicate picks its path for failure. Tests
 * set the predicates after construction and can change them between calls, so a first write may
 * succeed and the next one fail.
 */
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Tests.Savegames.Support;

/// <summary>The real file system, with one operation made to fail on request.</summary>
public sealed class FaultyFileSystem : ISavegameFileSystem
{
    private readonly LocalFileSystem _inner = LocalFileSystem.Instance;

    public Func<string, bool> FailRead { get; set; } = _ => false;

    /// <summary>Writes half of the text, then fails, as a full disk would.</summary>
    public Func<string, bool> FailWriteHalfway { get; set; } = _ => false;

    public Func<string, bool> FailReplace { get; set; } = _ => false;

    public bool FileExists(string path) => _inner.FileExists(path);

    public bool DirectoryExists(string path) => _inner.DirectoryExists(path);

    public void CreateDirectory(string path) => _inner.CreateDirectory(path);

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so a caller that catches only
    /// the latter will not handle it.
    /// </summary>
    public string ReadAllText(string path) =>
        FailRead(path) ? throw new UnauthorizedAccessException($"Access to '{path}' denied") : _inner.ReadAllText(path);

    public void WriteAllTextDurably(string path, string text)
    {
        if (FailWriteHalfway(path))
        {
            // The half really reaches the disk: of 11 characters, 5 are written before the
            // exception.
            _inner.WriteAllTextDurably(path, text[..(text.Length / 2)]);
            throw new IOException("No space left on device");
        }

        _inner.WriteAllTextDurably(path, text);
    }

    public void ReplaceFile(string source, string destination)
    {
        // The predicate gets the destination, not the source. It throws before anything is moved,
        // so both files stay as they were.
        if (FailReplace(destination))
        {
            throw new IOException($"Cannot replace '{destination}'");
        }

        _inner.ReplaceFile(source, destination);
    }

    public void MoveFile(string source, string destination) => _inner.MoveFile(source, destination);

    public void DeleteFile(string path) => _inner.DeleteFile(path);
}
