using System.Text;

namespace Ostrivel.Engine;

/// <summary>The real file system.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly DiskFileSystem Instance = new();

    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public string ReadAllText(string path) => RegularFile.ReadAllText(path);

    public string ReadAllText(string path, long maxBytes) => RegularFile.ReadAllText(path, maxBytes);

    public void WriteAllTextDurably(string path, string text)
    {
        var bytes = Utf8WithoutBom.GetBytes(text);
        // Opening a named pipe left at this path for writing would wait for a reader for ever.
        if (RegularFile.KindOf(path) is not (FileKind.Missing or FileKind.Regular or FileKind.Folder))
        {
            File.Delete(path);
        }

        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Without this the rename that follows can reach the disk before the data does, and a
        // power loss would leave an empty or partial file under the final name.
        stream.Flush(flushToDisk: true);
    }

    public void ReplaceFile(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void MoveFile(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void DeleteFile(string path) => File.Delete(path);
}
