/*
 * Checks that no stored text is lost when a write fails or a file is unusable. SafeFile writes
 * through a temporary file and then replaces the target, and KeepAside moves a file to a name not
 * yet taken; Preferences does the same with a broken file as soon as it is constructed.
 * FailingFiles passes calls on to the real disk but can break one chosen step, so the tests can
 * inspect what is left in the folder.
 */
namespace Ostrivel.Engine.Tests.Platform;

public sealed class SafeFileTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 5, TimeSpan.Zero);

    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-safefile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_write_leaves_the_old_file_untouched_and_no_temporary_file(bool failHalfway, bool failRename)
    {
        var path = Path.Combine(_folder, "state.json");
        File.WriteAllText(path, "old");
        // Each row breaks one stage: the write of the temporary file, or the replacement that
        // follows it.
        var files = new FailingFiles { FailWriteHalfway = failHalfway, FailReplace = failRename };

        Assert.Throws<IOException>(() => new SafeFile(files).WriteAllText(path, "the new and longer text"));

        Assert.Equal("old", File.ReadAllText(path));
        // The target being the sole file left shows that the temporary one was cleaned up after
        // either failure.
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_write_creates_the_folder_and_replaces_the_file()
    {
        var path = Path.Combine(_folder, "deeper", "state.json");
        var safe = new SafeFile();

        // The "deeper" folder does not exist yet, so the first write has to create it; the second
        // one meets an existing file.
        safe.WriteAllText(path, "first");
        safe.WriteAllText(path, "second");

        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Files_kept_aside_at_the_same_second_all_survive()
    {
        var path = Path.Combine(_folder, "savegame.json");
        // With the clock stopped all three names get the same time stamp, so they can differ only
        // by the counter: none, then -2, then -3.
        var safe = new SafeFile(clock: new StoppedClock(Noon));
        var kept = new List<string>();
        foreach (var text in new[] { "one", "two", "three" })
        {
            // KeepAside moves the file away, so each round writes it anew.
            File.WriteAllText(path, text);
            kept.Add(Path.GetFileName(safe.KeepAside(path, "unusable")));
        }

        Assert.Equal(["savegame.unusable-20260314T120005Z.json", "savegame.unusable-20260314T120005Z-2.json", "savegame.unusable-20260314T120005Z-3.json"], kept);
        Assert.Equal(["one", "two", "three"], kept.Select(name => File.ReadAllText(Path.Combine(_folder, name))));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_second_broken_preferences_file_does_not_replace_the_first_one_kept()
    {
        var path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, "{ broken");
        // Constructing is enough to load the file and move it aside, so the instance itself is not
        // needed.
        _ = new Preferences(path);
        File.WriteAllText(path, "[ also broken");
        _ = new Preferences(path);

        Assert.Equal("{ broken", File.ReadAllText(path + Preferences.BrokenSuffix));
        // The counter goes before the last extension, which gives "preferences.json-2.broken".
        Assert.Equal("[ also broken", File.ReadAllText(Path.Combine(_folder, "preferences.json-2.broken")));
    }

    [Fact]
    public void A_preferences_file_with_a_key_written_twice_is_kept_aside_and_read_as_defaults()
    {
        var path = Path.Combine(_folder, "preferences.json");
        // The text parses as JSON for many readers, but neither value is chosen: a repeated key
        // makes the whole file count as broken.
        const string text = """{"Sound": 0, "Sound": 1}""";
        File.WriteAllText(path, text);

        var preferences = new Preferences(path);

        Assert.False(preferences.HasKey("Sound"));
        Assert.Equal(text, File.ReadAllText(path + Preferences.BrokenSuffix));
    }

    [Fact]
    public void A_broken_preferences_file_whose_aside_name_is_a_folder_is_kept_under_the_next_name()
    {
        var path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, "{ broken");
        // A folder holds the first aside name, so looking for files alone would wrongly take that
        // name as free.
        Directory.CreateDirectory(path + Preferences.BrokenSuffix);

        _ = new Preferences(path);

        Assert.Equal("{ broken", File.ReadAllText(Path.Combine(_folder, "preferences.json-2.broken")));
    }

    [Fact]
    public void A_broken_preferences_file_that_cannot_be_kept_aside_is_logged_and_never_written_over()
    {
        var path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, "{ broken");
        var log = new EngineLog();
        var lines = new List<string>();
        log.Message += (_, line) => lines.Add(line);

        // The failing move leaves the broken file in place. From then on a flush must not touch
        // it, since it is the sole copy, and the new value lives in memory alone.
        var preferences = new Preferences(path, log, new FailingFiles { FailMove = true });
        preferences.SetInt("sound", 1);
        preferences.Flush();

        Assert.Equal(1, preferences.GetInt("sound"));
        Assert.Equal("{ broken", File.ReadAllText(path));
        Assert.Contains(lines, line => line.Contains(path, StringComparison.Ordinal) && line.Contains("cannot be kept aside", StringComparison.Ordinal));
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>The disk, with the temporary write or the rename made to fail as a full disk or a locked target would.</summary>
    private sealed class FailingFiles : IFileSystem
    {
        /// <summary>
        /// Does the real work for the steps that are not made to fail.
        /// </summary>
        private readonly DiskFileSystem _disk = DiskFileSystem.Instance;

        public bool FailWriteHalfway { get; init; }

        public bool FailReplace { get; init; }

        public bool FailMove { get; init; }

        public bool FileExists(string path) => _disk.FileExists(path);

        public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

        public void CreateDirectory(string path) => _disk.CreateDirectory(path);

        public string ReadAllText(string path) => _disk.ReadAllText(path);

        public void WriteAllTextDurably(string path, string text)
        {
            if (FailWriteHalfway)
            {
                // Half the text really reaches the disk before the throw, so there is a partial
                // file to clean up. For "the new and longer text", 23 / 2 = 11 characters leave
                // "the new and".
                _disk.WriteAllTextDurably(path, text[..(text.Length / 2)]);
                throw new IOException("No space left on device");
            }

            _disk.WriteAllTextDurably(path, text);
        }

        public void ReplaceFile(string source, string destination)
        {
            if (FailReplace)
            {
                // Thrown before the disk is touched, so source and destination both stay as they
                // were.
                throw new IOException($"Cannot replace '{destination}'");
            }

            _disk.ReplaceFile(source, destination);
        }

        public void MoveFile(string source, string destination)
        {
            if (FailMove)
            {
                // This type does not derive from IOException, so a caller that catches IOException
                // alone would let it through.
                throw new UnauthorizedAccessException($"Access to '{destination}' is denied");
            }

            _disk.MoveFile(source, destination);
        }

        public void DeleteFile(string path) => _disk.DeleteFile(path);
    }
}
