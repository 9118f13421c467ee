/*
 * Covers the services between the engine and the operating system: links, preferences, the data
 * folder, content files, host arguments and sounds. Each test works in a temporary folder of its
 * own, which is deleted afterwards. Where a host is needed it is headless and records opened links
 * and played sounds, so the tests can compare what would have reached the system.
 */
namespace Ostrivel.Engine.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-platform-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The scheme is matched without regard to case. A line break inside the link or a mailto
    /// without an address is refused although the scheme is allowed.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store", true)]
    [InlineData("mailto:support@example.org?subject=Hi", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("mailto:", false)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    public void Only_https_and_mailto_links_are_opened(string url, bool allowed)
    {
        using var host = new HeadlessHost(options: new HeadlessOptions { DataDirectory = _folder });

        Assert.Equal(allowed, host.Engine.Application.OpenUrl(url));
        // A refused link must also leave the record empty, so the false result cannot hide a link
        // that was opened anyway.
        Assert.Equal(allowed ? [url] : [], host.Urls.Opened);
    }

    [Fact]
    public void Preferences_survive_a_flush_and_a_broken_file_is_kept_aside()
    {
        var path = Path.Combine(_folder, "preferences.json");
        var preferences = new Preferences(path);
        preferences.SetInt("AudioMute", 1);
        // SetInt changes memory alone; the file first appears with Flush.
        Assert.False(File.Exists(path));
        preferences.Flush();

        // A new instance has to read from disk, so this passes only if Flush wrote the value.
        Assert.Equal(1, new Preferences(path).GetInt("AudioMute"));
        Assert.Equal(7, new Preferences(path).GetInt("Missing", 7));

        // The text is cut off and holds a string where a number belongs. Loading must not throw:
        // the file is kept under the ".broken" name, one message names the path and GetInt falls
        // back to 0.
        File.WriteAllText(path, "{ \"AudioMute\": \"yes\" ");
        var log = new EngineLog { WriteToConsole = false };
        var errors = new List<string>();
        log.Message += (_, message) => errors.Add(message);
        var recovered = new Preferences(path, log);

        Assert.Equal(0, recovered.GetInt("AudioMute"));
        Assert.True(File.Exists(path + ".broken"));
        Assert.Contains(path, Assert.Single(errors));
    }

    [Theory]
    // command line, OSTRIVEL_DATA_DIR, XDG_DATA_HOME, expected (relative to the test folder)
    [InlineData("cli", "env", "xdg", "cli")]
    [InlineData(null, "env", "xdg", "env")]
    [InlineData(null, null, "xdg", "xdg/ostrivel")]
    [InlineData(null, null, null, "home/.local/share/ostrivel")]
    public void The_data_folder_is_chosen_by_command_line_then_environment_then_xdg_then_home(string? cli, string? env, string? xdg, string expected)
    {
        // Null stays null and stands for a source that was not given, so the next one in the order
        // is tried.
        string? Rooted(string? name) => name is null ? null : Path.Combine(_folder, name);
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = Rooted(env),
            ["XDG_DATA_HOME"] = Rooted(xdg),
            ["HOME"] = Rooted("home"),
        };

        var folder = DataFolder.Resolve(Rooted(cli), name => environment.GetValueOrDefault(name));

        // The command line and OSTRIVEL_DATA_DIR name the folder itself, while the XDG and home
        // paths get an "ostrivel" folder below them.
        Assert.Equal(Path.Combine(_folder, expected), folder);
        // Nothing in the test creates this folder, so Resolve has to.
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void Content_is_found_by_name_and_names_cannot_leave_the_folder()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Puzzle"));
        File.WriteAllText(Path.Combine(_folder, "Puzzle", "Puzzle_1.json"), "{ \"MoveCount\": 2 }");
        File.WriteAllText(Path.Combine(_folder, "Broken.json"), "{ nope");
        var content = new ContentRoot(_folder);

        // Names are given without ".json", which the content root adds.
        Assert.Equal(2, (int)content.ReadJson("Puzzle/Puzzle_1")["MoveCount"]!);
        Assert.False(content.TryReadText("Puzzle/Puzzle_2", out _));
        Assert.Contains("Puzzle/Puzzle_2", Assert.Throws<FileNotFoundException>(() => content.ReadText("Puzzle/Puzzle_2")).Message);
        Assert.Contains("Broken", Assert.Throws<InvalidDataException>(() => content.ReadJson("Broken")).Message);
        // Names that climb out of the folder or start at the root are rejected as bad arguments,
        // not reported as missing files.
        Assert.Throws<ArgumentException>(() => content.ReadText("../secret"));
        Assert.Throws<ArgumentException>(() => content.ReadText("/etc/passwd"));
    }

    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, "a.png", 60)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5", "--data-dir", "d" }, "a.png", 5)]
    [InlineData(new string[0], null, null)]
    public void Host_arguments_read_screenshot_and_frames(string[] args, string? screenshot, int? frames)
    {
        // A screenshot without --frames gets 60 frames; without arguments both values stay null.
        var parsed = HostArguments.Parse(args);
        Assert.Equal(screenshot, parsed.ScreenshotPath);
        Assert.Equal(frames, parsed.Frames);
    }

    /// <summary>
    /// The rows cover a count of zero, a count that is no number, a missing value and an unknown
    /// option.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--frames")]
    [InlineData("--fullscreen")]
    public void Bad_host_arguments_are_errors_that_name_the_option(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => HostArguments.Parse(args));
        Assert.Contains(args[0], error.Message);
    }

    [Fact]
    public void Sounds_play_by_name_with_their_volume_and_a_missing_one_is_reported()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Sounds"));
        // A single byte is no valid sound, so a true result here depends on the file being found,
        // not on its content.
        File.WriteAllBytes(Path.Combine(_folder, "Sounds", "Move.wav"), [0]);
        using var host = new HeadlessHost(options: new HeadlessOptions { ContentDirectory = _folder });

        Assert.True(host.Engine.Audio.PlayOneShot("Sounds/Move", 0.8f));
        // The volume is capped: 3 is recorded as 1, while 0.8 passes unchanged.
        Assert.True(host.Engine.Audio.PlayOneShot("Sounds/Move", 3f));
        Assert.False(host.Engine.Audio.PlayOneShot("Sounds/Missing"));
        Assert.Equal([("Sounds/Move", 0.8f), ("Sounds/Move", 1f)], host.Audio.Played);
    }
}
