
namespace Ostrivel.Game.Level;

/// <summary>
/// Writes a set of files so that either all of them change or none does: every text goes to a
/// temporary file beside its target first, and only when every one is written are they renamed over
/// their targets. A rename that fails puts the earlier files back as they were. The messages say
/// which file failed and what was and was not written.
/// </summary>
public static class FileBatch
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Replaces each file with its text, in order; <paramref name="nameOf"/> names a path in messages.</summary>
    /// <exception cref="IOException">A file could not be written; nothing changed, or the message lists what did.</exception>
    public static void WriteAll(IReadOnlyList<(string Path, string Text)> files, Func<string, string> nameOf)
    {
        var earlier = new byte[]?[files.Count];
        for (var i = 0; i < files.Count; i++)
        {
            var path = files[i].Path;
            earlier[i] = File.Exists(path) ? Guard(nameOf(path), "could not be read", () => File.ReadAllBytes(path)) : null;
        }

        for (var i = 0; i < files.Count; i++)
        {
            var (path, text) = files[i];
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path + TemporarySuffix, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DeleteTemporaries(files, 0);
                throw new IOException($"'{nameOf(path)}' could not be written ({e.Message}); nothing was written", e);
            }
        }

        for (var i = 0; i < files.Count; i++)
        {
            var path = files[i].Path;
            try
            {
                File.Move(path + TemporarySuffix, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DeleteTemporaries(files, i);
                var notRestored = Restore(files, earlier, i);
                var what = notRestored.Count == 0
                    ? i switch
                    {
                        0 => "nothing was written",
                        1 => "the file written before it was put back as it was; nothing was written",
                        _ => $"the {i} files written before it were put back as they were; nothing was written",
                    }
                    : $"written and not put back: {string.Join(", ", notRestored.Select(nameOf))}; not written: {string.Join(", ", files.Skip(i).Select(f => nameOf(f.Path)))}";
                throw new IOException($"'{nameOf(path)}' could not be replaced ({e.Message}); {what}", e);
            }
        }
    }

    // Puts the first count files back as they were before the batch; returns those that could not be.
    private static List<string> Restore(IReadOnlyList<(string Path, string Text)> files, byte[]?[] earlier, int count)
    {
        var failed = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var path = files[i].Path;
            try
            {
                if (earlier[i] is { } bytes)
                {
                    File.WriteAllBytes(path + TemporarySuffix, bytes);
                    File.Move(path + TemporarySuffix, path, overwrite: true);
                }
                else
                {
                    File.Delete(path);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed.Add(path);
            }
        }

        return failed;
    }

    private static void DeleteTemporaries(IReadOnlyList<(string Path, string Text)> files, int from)
    {
        foreach (var (path, _) in files.Skip(from))
        {
            try
            {
                File.Delete(path + TemporarySuffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover temporary file changes nothing the game reads; the error that matters is being thrown.
            }
        }
    }

    private static T Guard<T>(string name, string what, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"'{name}' {what} ({e.Message}); nothing was written", e);
        }
    }
}
