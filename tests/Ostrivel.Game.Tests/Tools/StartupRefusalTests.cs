/*
 * Starts the program on data folders, locks and displays it cannot use, and checks for exit code 2
 * and the exact text on the error stream. The read-only folder is the exception: there the program
 * must play on and exit with 0. Most of the work goes through DesktopProgram.Run in a child
 * process, while the last test takes the lock directly. Each test works in its own temporary root,
 * which Dispose deletes, so write permission must be back by then.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Raylib;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Consent;
using Ostrivel.Game.Tests.Tools.Support;

namespace Ostrivel.Game.Tests.Tools;

/// <summary>A data folder the game cannot use, or a missing display, ends the start before any window with one line that says what is wrong.</summary>
public sealed class StartupRefusalTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ostrivel-start-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Each row holds a label for failure output, the arguments, a value for the data folder
    /// variable or null, and the start of the message. '{file}' stands for a path known only once
    /// the test runs.
    /// </summary>
    public static TheoryData<string, string[], string?, string> BadFolders => new()
    {
        { "a file", ["--data-dir", "{file}"], null, "The data folder '{file}' is a file, not a folder" },
        { "the null device", ["--data-dir", "/dev/null"], null, "The data folder '/dev/null' is a file, not a folder" },
        { "below a file", ["--data-dir", "{file}/save"], null, "The data folder '{file}/save' cannot be created" },
        { "a file in the environment", [], "{file}", "The data folder '{file}' is a file, not a folder" },
        { "empty", ["--data-dir", ""], null, "Option '--data-dir' needs a folder, got an empty value" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void An_unusable_data_folder_is_one_clear_line_and_a_failed_exit(string name, string[] arguments, string? environment, string message)
    {
        var file = Path.Combine(_root, "not-a-folder");
        // The content is compared at the end, to show that the refused program did not overwrite
        // the file.
        File.WriteAllText(file, "x");
        string Fill(string text) => text.Replace("{file}", file, StringComparison.Ordinal);

        // The row that sets the variable passes no --data-dir, so its folder can only come from
        // the environment.
        var run = DesktopProgram.Run(
            arguments.Select(Fill),
            environment is null ? null : new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = Fill(environment) });

        Assert.True(run.ExitCode == 2, $"{name}: exit {run.ExitCode}, {run.Error}");
        // Only the start is compared, which leaves room for a system reason after the message. The
        // next check looks for '   at ', the mark of a stack trace line.
        Assert.StartsWith("ostrivel: " + Fill(message), run.Error);
        Assert.DoesNotContain("   at ", run.Error);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(null, "no X display is set (DISPLAY is empty)")]
    [InlineData(":977", "the X display ':977' cannot be opened")]
    public void Without_a_display_the_game_ends_with_one_line_that_says_what_to_do(string? display, string why)
    {
        // A machine without the X library cannot even ask for a display; the line says that instead.
        if (display is not null && !System.Runtime.InteropServices.NativeLibrary.TryLoad(DisplayCheck.XLibrary, out _))
        {
            why = $"the X library {DisplayCheck.XLibrary} is not installed";
        }

        // Start removes variables whose value is null, so a Wayland session on the test machine
        // cannot provide a window after all.
        var run = DesktopProgram.Run(["--data-dir", _root], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Error}");
        // Comparing the whole trimmed stream also proves that nothing else was printed there.
        Assert.Equal($"ostrivel: cannot open a window: {why}; run it under `xvfb-run -a`, or use --headless", run.Error.Trim());
        Assert.False(File.Exists(Path.Combine(_root, "savegame.json")));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_it_is_in_use_and_quits()
    {
        // The test process plays the first game and holds the lock until the method ends, so the
        // child is the second.
        using var first = DataFolderLock.Acquire(_root);

        var run = DesktopProgram.Run(["--data-dir", _root]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"ostrivel: The data folder '{_root}' is in use by another running game", run.Error.Trim());
        // The lock file must be the only entry, which shows that the refused program left nothing
        // behind.
        Assert.Equal([Path.Combine(_root, DataFolderLock.FileName)], Directory.GetFileSystemEntries(_root));
    }

    [Theory]
    [InlineData("link", "The data folder '{root}' cannot be locked: its lock file '.lock' is a link to '{root}/gone/lock', which does not exist")]
    [InlineData("folder", "The data folder '{root}' cannot be locked: its lock file '.lock' is a folder, not a file")]
    [InlineData("proc", "The data folder '/proc/self' cannot be locked: no file can be made in it (Could not find file '/proc/self/.lock'.)")]
    public void A_lock_that_cannot_be_taken_says_what_is_really_wrong(string what, string message)
    {
        var lockPath = Path.Combine(_root, DataFolderLock.FileName);
        // 'proc' needs no preparation: its folder is /proc/self, where no file can be made.
        switch (what)
        {
            case "link":
                // The folder 'gone' is never created, so the link dangles and opening it cannot
                // create the target either.
                File.CreateSymbolicLink(lockPath, Path.Combine(_root, "gone", "lock"));
                break;
            case "folder":
                Directory.CreateDirectory(lockPath);
                break;
        }

        var run = DesktopProgram.Run(["--headless", "--data-dir", what == "proc" ? "/proc/self" : _root]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("ostrivel: " + message.Replace("{root}", _root, StringComparison.Ordinal), run.Error.Trim());
    }

    [Fact]
    public void A_read_only_data_folder_is_played_without_saving_and_said_once()
    {
        new ConsentStore(_root).Save([.. DataProcessingServices.All.Select(s => new ServiceConsent(s, true))]);
        // A first run on the writable folder lets the game leave its own files, so the later
        // comparison covers more than the consent file.
        Assert.Equal(0, DesktopProgram.Run(["--headless", "--frames", "30", "--data-dir", _root]).ExitCode);
        var before = Kept();

        ProgramRun run;
        // The folder is read-only just for this run. Leaving the block restores it, without which
        // Dispose could not delete the contents.
        using (ReadOnlyFolder.Make(_root))
        {
            run = DesktopProgram.Run(["--headless", "--frames", "700", "--data-dir", _root]);
        }

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var notice = $"ostrivel: The data folder '{_root}' is read-only: playing without saving";
        // The line must match as a whole and occur once; a repeated notice makes Assert.Single
        // fail.
        Assert.Single(run.Error.Split('\n'), line => line == notice);
        // This line shows that the game was really played after the notice, and the next check
        // that no save was tried and failed.
        Assert.Contains("Set undo stack", run.Error + run.Output);
        Assert.DoesNotContain("Savegame file writing failed", run.Error);
        // Tuples compare by value, so a new, missing or changed file makes the lists differ. Order
        // gives both lists the same sequence.
        Assert.Equal(before, Kept());
    }

    // What the data folder keeps, less the event journal, which is a log rather than something kept: its
    // file still takes lines where the folder takes no new files.
    private List<(string, string)> Kept() =>
        [.. Directory.GetFileSystemEntries(_root).Where(p => Path.GetFileName(p) != "events.jsonl").Order().Select(p => (p, File.ReadAllText(p)))];

    [Fact]
    public void The_lock_is_free_again_once_its_holder_lets_go()
    {
        DataFolderLock.Acquire(_root).Dispose();
        using var again = DataFolderLock.Acquire(_root);
        // The lock is refused even to the process that already holds it, here through 'again'.
        Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(_root));
    }
}
