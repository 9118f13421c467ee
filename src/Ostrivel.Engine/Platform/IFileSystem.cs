namespace Ostrivel.Engine;

/// <summary>The few file operations that <see cref="SafeFile"/> and the stores built on it need, behind an interface so tests can make them fail.</summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    string ReadAllText(string path);

    /// <summary>Creates or truncates the file, writes the text as UTF-8 without byte-order mark and flushes it to the disk.</summary>
    void WriteAllTextDurably(string path, string text);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void ReplaceFile(string source, string destination);

    /// <summary>Renames a file; fails when <paramref name="destination"/> exists.</summary>
    void MoveFile(string source, string destination);

    void DeleteFile(string path);
}
