/*
 * Forwards each file operation unchanged to the engine's shared disk file system, so savegame code
 * depends on the interface alone and a test can pass another implementation.
 */
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The real file system, through the engine's.</summary>
public sealed class LocalFileSystem : ISavegameFileSystem
{
    /// <summary>
    /// Static initializers run in textual order, so this instance is built before Disk is assigned;
    /// that works because construction does not touch Disk.
    /// </summary>
    public static readonly LocalFileSystem Instance = new();

    private static readonly DiskFileSystem Disk = DiskFileSystem.Instance;

    public bool FileExists(string path) => Disk.FileExists(path);

    public bool DirectoryExists(string path) => Disk.DirectoryExists(path);

    public void CreateDirectory(string path) => Disk.CreateDirectory(path);

    public string ReadAllText(string path) => Disk.ReadAllText(path);

    public void WriteAllTextDurably(string path, string text) => Disk.WriteAllTextDurably(path, text);

    public void ReplaceFile(string source, string destination) => Disk.ReplaceFile(source, destination);

    public void MoveFile(string source, string destination) => Disk.MoveFile(source, destination);

    public void DeleteFile(string path) => Disk.DeleteFile(path);
}
