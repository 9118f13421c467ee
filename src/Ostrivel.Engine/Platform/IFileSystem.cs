namespace Ostrivel.Engine;

/// <summary>The few file operations that <see cref="SafeFile"/> and the stores built on it need, behind an interface so tests can make them fail.</summary>
public interface IFileSystem
{
    public bool FileExists(string path);

    public bool DirectoryExists(string path);

    public void CreateDirectory(string path);

    /// <summary>The text of a regular file; anything else (a named pipe, a device) is an <see cref="IOException"/>.</summary>
    public string ReadAllText(string path);

    /// <summary>As <see cref="ReadAllText(string)"/>, and a file of more than <paramref name="maxBytes"/> bytes is an <see cref="IOException"/>.</summary>
    public string ReadAllText(string path, long maxBytes)
    {
        var text = ReadAllText(path);
        return System.Text.Encoding.UTF8.GetByteCount(text) <= maxBytes ? text : throw new IOException($"'{path}' is larger than {maxBytes} bytes");
    }

    /// <summary>Creates or truncates the file, writes the text as UTF-8 without byte-order mark and flushes it to the disk.</summary>
    public void WriteAllTextDurably(string path, string text);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    public void ReplaceFile(string source, string destination);

    /// <summary>Renames a file; fails when <paramref name="destination"/> exists.</summary>
    public void MoveFile(string source, string destination);

    public void DeleteFile(string path);
}
