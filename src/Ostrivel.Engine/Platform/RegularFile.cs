using System.Runtime.InteropServices;
using System.Text;

namespace Ostrivel.Engine;

/// <summary>What a path in the file system is.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    NamedPipe,
    Device,
    Socket,
}

/// <summary>
/// Reads files that must be ordinary files of a sensible size. Opening a named pipe waits until someone
/// writes into it, and a device such as <c>/dev/zero</c> never ends, so a data file replaced by either
/// would hang the start or use up the memory; such a path is refused before it is opened, and a file
/// larger than its limit is refused after reading no more than the limit.
/// </summary>
public static partial class RegularFile
{
    /// <summary>The limit for the small side files of the data folder (consent, preferences): far above any real one.</summary>
    public const int SideFileLimit = 1 << 20;

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    /// <summary>What <paramref name="path"/> is, following symbolic links (a dangling one is <see cref="FileKind.Missing"/>).</summary>
    public static unsafe FileKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }

        // statx's record has one layout on every Linux architecture, unlike stat's.
        var buffer = stackalloc byte[StatxSize];
        if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
        {
            return FileKind.Missing;
        }

        return (*(ushort*)(buffer + StatxModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.NamedPipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Device,
        };
    }

    /// <summary>
    /// The text of the regular file <paramref name="path"/>, UTF-8 unless a byte-order mark says otherwise.
    /// </summary>
    /// <exception cref="IOException">The path is not a regular file, or holds more than <paramref name="maxBytes"/> bytes; the message names it.</exception>
    public static string ReadAllText(string path, long maxBytes = long.MaxValue)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException($"Could not find file '{path}'", path);
        }

        if (kind != FileKind.Regular)
        {
            throw new IOException($"'{path}' is {Describe(kind)}, not a regular file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (true)
        {
            // One byte past the limit is enough to know the file is too large.
            var room = maxBytes - bytes.Length;
            var read = stream.Read(chunk, 0, room >= chunk.Length ? chunk.Length : (int)room + 1);
            if (read == 0)
            {
                break;
            }

            bytes.Write(chunk, 0, read);
            if (bytes.Length > maxBytes)
            {
                throw new IOException($"'{path}' is larger than {maxBytes} bytes");
            }
        }

        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The kind in words: "a named pipe", "a device", ...</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Socket => "a socket",
        _ => "a device",
    };

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
