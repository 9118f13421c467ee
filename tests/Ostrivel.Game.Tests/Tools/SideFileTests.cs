/*
 * Runs the built desktop program headless on a temporary data folder in which one entry is a
 * folder, a named pipe, a link to a device or an oversized file. Each row of Cases names the
 * entry, the obstacle and the message to expect. The theory stores consent, has Make put the
 * obstacle in place, runs 120 frames, then checks the exit code, the number of matching lines and
 * what is left on disk. xUnit builds a new instance for each row, so no row sees another's folder.
 */
using System.Diagnostics;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Tests.Tools.Support;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Tools;

/// <summary>
/// The real program on a data folder whose side files or savegame are something it cannot use: it
/// says so once, plays on and ends normally, and leaves the thing in place for whoever made it.
/// </summary>
public sealed class SideFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-side-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The rows are static and the folder belongs to an instance, so '{path}' stays a placeholder
    /// until the test fills it in.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "notifications.json", "folder", "Notification schedule '{path}' cannot be written (" },
        { "events.jsonl", "pipe", "Event journal '{path}' cannot be written, keeping entries in memory only: '{path}' is a named pipe" },
        { "savegame.json", "pipe", "[SAVEGAME] Kept unusable '{path}'" },
        { "savegame.json.tmp", "pipe", "Writing Savegame" },
        { "consent.json", "pipe", "Consent file '{path}' cannot be read: '{path}' is a named pipe, not a regular file" },
        { "consent.json", "zero", "Consent file '{path}' cannot be read: '{path}' is a device, not a regular file" },
        { "preferences.json", "zero", "Preferences file '{path}' cannot be read ('{path}' is a device, not a regular file)" },
        { "preferences.json", "large", "Preferences file '{path}' cannot be read ('{path}' is larger than 1048576 bytes)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unusable_side_file_is_reported_once_and_the_game_plays_on(string name, string what, string message)
    {
        var path = Path.Combine(_folder, name);
        // The consent rows skip this because mkfifo and CreateSymbolicLink both fail when the path
        // already exists.
        if (name != ConsentStore.FileName)
        {
            new ConsentStore(_folder).Save([.. DataProcessingServices.All.Select(s => new ServiceConsent(s, true))]);
        }

        Make(path, what);

        var run = DesktopProgram.Run(["--headless", "--frames", "120", "--data-dir", _folder]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var expected = message.Replace("{path}", path, StringComparison.Ordinal);
        var lines = (run.Output + run.Error).Split('\n').Count(l => l.Contains(expected, StringComparison.Ordinal));
        // The message of the savegame.json.tmp row names no path and may come with each save, so
        // one line or more will do there.
        Assert.True(name == "savegame.json.tmp" ? lines >= 1 : lines == 1, $"'{expected}' written {lines} times:\n{run.Error}");
        // In the savegame.json row this also proves that the pipe was moved away and a new file
        // written under the old name.
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(Path.Combine(_folder, "savegame.json")));
        var left = RegularFile.KindOf(path);
        switch (name)
        {
            case "savegame.json":
                // The pipe itself must survive under its new name; Assert.Single demands exactly
                // one such entry and returns it.
                Assert.Equal(FileKind.NamedPipe, RegularFile.KindOf(Assert.Single(Directory.GetFileSystemEntries(_folder, "savegame.unusable-*"))));
                break;
            case "savegame.json.tmp":
                Assert.NotEqual(FileKind.NamedPipe, left);
                break;
            default:
                // A link to /dev/zero has to count as a device, so KindOf is expected to judge the
                // target and not the link. 'large' takes the last arm.
                Assert.Equal(what switch { "folder" => FileKind.Folder, "pipe" => FileKind.NamedPipe, "zero" => FileKind.Device, _ => FileKind.Regular }, left);
                break;
        }
    }

    private static void Make(string path, string what)
    {
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "large":
                // 2 << 20 is 2097152 spaces of one byte each, twice the 1048576 bytes named in the
                // message.
                File.WriteAllText(path, new string(' ', 2 << 20));
                break;
            default:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    // A pipe that could not be made fails here, before the program runs on a
                    // folder without its obstacle.
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
        }
    }
}
