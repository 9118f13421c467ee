using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The real file system, through the engine's.</summary>
public sealed class LocalFileSystem : ISavegameFileSystem
{
    public static readonly LocalFileSystem Instance = new();

    private static readonly DiskFileSystem _disk = DiskFileSystem.Instance;

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);

    public string ReadAllText(string path) => _disk.ReadAllText(path);

    public void WriteAllTextDurably(string path, string text) => _disk.WriteAllTextDurably(path, text);

    public void ReplaceFile(string source, string destination) => _disk.ReplaceFile(source, destination);

    public void MoveFile(string source, string destination) => _disk.MoveFile(source, destination);

    public void DeleteFile(string path) => _disk.DeleteFile(path);
}
