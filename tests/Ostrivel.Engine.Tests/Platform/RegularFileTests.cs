/*
 * Sets up real pipes, links, devices and folders and checks that reading, safe writing and
 * preferences cope with them. Paths are classified first, since opening the wrong kind could block
 * or never end. The tests need a Unix-like system with the mkfifo command and /dev/zero, and each
 * one gets its own temporary folder.
 */
using System.Diagnostics;

namespace Ostrivel.Engine.Tests.Platform;

/// <summary>Data files are read only as regular files of a sensible size, and a side file that cannot be written is reported once.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-regular-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_kind_of_path_is_told_apart_without_opening_it()
    {
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "x");
        // Opening a pipe for reading waits for a writer, so a classification that opened it would
        // hang here.
        var pipe = MakeFifo("pipe");
        var dangling = Path.Combine(_folder, "dangling");
        // The link exists but its target does not, and it is expected as Missing: the target
        // decides, not the link.
        File.CreateSymbolicLink(dangling, Path.Combine(_folder, "nowhere"));

        Assert.Equal(
            [FileKind.Regular, FileKind.Folder, FileKind.NamedPipe, FileKind.Device, FileKind.Missing, FileKind.Missing],
            new[] { file, _folder, pipe, "/dev/zero", dangling, Path.Combine(_folder, "none") }.Select(RegularFile.KindOf));
        Assert.Equal($"'{pipe}' is a named pipe, not a regular file", Assert.Throws<IOException>(() => RegularFile.ReadAllText(pipe)).Message);
        // /dev/zero yields bytes without end. The message names the kind of path and not the
        // 100-byte limit, so the kind is checked first.
        Assert.Equal("'/dev/zero' is a device, not a regular file", Assert.Throws<IOException>(() => RegularFile.ReadAllText("/dev/zero", 100)).Message);
    }

    /// <summary>
    /// The limit is inclusive: 1000 bytes pass a limit of 1000 and 1001 do not. The text is plain
    /// ASCII, so its characters and bytes are equal in number.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(1001, 1000, false)]
    [InlineData(200_000, 1 << 20, true)]
    public void A_file_is_read_up_to_its_limit_and_refused_beyond_it(int size, int limit, bool readable)
    {
        var path = Path.Combine(_folder, "side.json");
        File.WriteAllText(path, new string('a', size));

        if (readable)
        {
            Assert.Equal(size, RegularFile.ReadAllText(path, limit).Length);
        }
        else
        {
            Assert.Equal($"'{path}' is larger than {limit} bytes", Assert.Throws<IOException>(() => RegularFile.ReadAllText(path, limit)).Message);
        }
    }

    [Fact]
    public void A_leftover_named_pipe_at_the_temporary_path_does_not_stop_a_safe_write()
    {
        var target = Path.Combine(_folder, "savegame.json");
        // A plain open for writing would wait here for a reader. The write has to get past the
        // pipe and leave nothing at the temporary path.
        MakeFifo("savegame.json" + SafeFile.TemporarySuffix);

        new SafeFile().WriteAllText(target, "{}");

        Assert.Equal("{}", File.ReadAllText(target));
        Assert.Equal(FileKind.Missing, RegularFile.KindOf(target + SafeFile.TemporarySuffix));
    }

    [Fact]
    public void Preferences_that_cannot_be_written_are_reported_once_and_kept_in_memory()
    {
        var path = Path.Combine(_folder, "preferences.json");
        // A folder at the file's path makes writing fail without relying on access rights.
        Directory.CreateDirectory(path);
        var log = new EngineLog { WriteToConsole = false };
        var errors = new List<string>();
        log.Message += (level, text) => errors.AddRange(level == LogLevel.Error ? [text] : []);
        var blocked = new Preferences(path, log);

        blocked.SetInt("AudioMute", 1);
        blocked.Flush();
        // The value changes between the flushes so that the second one has something new to write;
        // it must fail without a second error.
        blocked.SetInt("AudioMute", 0);
        blocked.Flush();

        // The result is 0 and not the default 5, so the last value set is still held in memory.
        Assert.Equal(0, blocked.GetInt("AudioMute", 5));
        var error = Assert.Single(errors);
        Assert.StartsWith($"Preferences file '{path}' cannot be written (", error);
        Assert.True(Directory.Exists(path));
    }

    private string MakeFifo(string name)
    {
        var path = Path.Combine(_folder, name);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
