using Ostrivel.Engine;
using Ostrivel.Game.Tests.Tools.Support;

namespace Ostrivel.Game.Tests.Tools;

/// <summary>A data folder the game cannot use, or a missing display, ends the start before any window with one line that says what is wrong.</summary>
public sealed class StartupRefusalTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ostrivel-start-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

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
        File.WriteAllText(file, "x");
        string Fill(string text) => text.Replace("{file}", file, StringComparison.Ordinal);

        var run = DesktopProgram.Run(
            arguments.Select(Fill),
            environment is null ? null : new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = Fill(environment) });

        Assert.True(run.ExitCode == 2, $"{name}: exit {run.ExitCode}, {run.Error}");
        Assert.StartsWith("ostrivel: " + Fill(message), run.Error);
        Assert.DoesNotContain("   at ", run.Error);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(null, "no X display is set (DISPLAY is empty)")]
    [InlineData(":977", "the X display ':977' cannot be opened")]
    public void Without_a_display_the_game_ends_with_one_line_that_says_what_to_do(string? display, string why)
    {
        var run = DesktopProgram.Run(["--data-dir", _root], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Error}");
        Assert.Equal($"ostrivel: cannot open a window: {why}; run it under `xvfb-run -a`, or use --headless", run.Error.Trim());
        Assert.False(File.Exists(Path.Combine(_root, "savegame.json")));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_it_is_in_use_and_quits()
    {
        using var first = DataFolderLock.Acquire(_root);

        var run = DesktopProgram.Run(["--data-dir", _root]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"ostrivel: The data folder '{_root}' is in use by another running game", run.Error.Trim());
        Assert.Equal([Path.Combine(_root, DataFolderLock.FileName)], Directory.GetFileSystemEntries(_root));
    }

    [Fact]
    public void The_lock_is_free_again_once_its_holder_lets_go()
    {
        DataFolderLock.Acquire(_root).Dispose();
        using var again = DataFolderLock.Acquire(_root);
        Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(_root));
    }
}
