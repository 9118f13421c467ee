/*
 * Tests writing levels to disk: level files with a count per mode, and event packs kept in one
 * configuration. Several tests write through LevelWriter and read back through LevelStore over the
 * same folder, which checks that the two agree on names and formats. Others check that a refused
 * write leaves the folder as it was. Each test works in its own temporary folder, deleted when it
 * ends.
 */
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Level;

public sealed class LevelWriterTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ostrivel-levels-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Writing_a_level_raises_the_count_and_never_lowers_it()
    {
        var writer = new LevelWriter(_root);
        writer.WriteLevelInfo(new LevelInfo(10), GameMode.Puzzle);
        // Indexes start at 0, so writing level 12 raises the count from 10 to 13, one more than
        // the index.
        writer.WriteLevel(12, Levels.Small(), GameMode.Puzzle);
        Assert.Equal(13, writer.ReadLevelCount(GameMode.Puzzle));
        // Rewriting level 3 needs a count of only 4, so the larger stored value stays.
        writer.WriteLevel(3, Levels.Small(), GameMode.Puzzle);
        Assert.Equal(13, writer.ReadLevelCount(GameMode.Puzzle));
        Assert.True(File.Exists(Path.Combine(_root, "Puzzle", "Puzzle_12.txt")));

        var store = new LevelStore(new ContentFolder(_root), new RecordingLog());
        Assert.Equal(13, store.GetLevelCount(GameMode.Puzzle));
        Assert.Equal(Levels.Small(), store.LoadLevel(12, GameMode.Puzzle, 0));
    }

    [Fact]
    public void The_first_daily_level_creates_its_count()
    {
        // No count record exists yet, so the writer must treat its absence as zero instead of
        // failing.
        var writer = new LevelWriter(_root);
        writer.WriteLevel(0, Levels.Small(), GameMode.Daily);
        Assert.Equal(1, writer.ReadLevelCount(GameMode.Daily));
    }

    [Fact]
    public void Event_levels_cannot_go_through_the_level_file_writer()
    {
        var writer = new LevelWriter(_root);
        var e = Assert.Throws<ArgumentException>(() => writer.WriteLevel(0, Levels.Small(), GameMode.Event));
        Assert.Contains("EventLevelConfig", e.Message);
        Assert.Throws<ArgumentException>(() => writer.WriteLevelInfo(new LevelInfo(1), GameMode.Event));
        // The refusal comes before any folder is created, so the root is still completely empty.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_root));
    }

    [Fact]
    public void Event_packs_are_written_into_the_configuration_that_the_store_reads()
    {
        var writer = new LevelWriter(_root);
        writer.WriteEventPack(0, [Levels.Small(), Levels.Small(), Levels.Small()]);
        writer.WriteEventPack(1, [Levels.Small(), Levels.Small()]);
        // Writing pack 0 again replaces it, so there are still two packs. It also makes the larger
        // pack the last one written, so the count of 2 below is the size of the shortest pack and
        // not that of the latest.
        writer.WriteEventPack(0, [Levels.Small(), Levels.Small(), Levels.Small()]);
        var store = new LevelStore(new ContentFolder(_root), new RecordingLog());
        Assert.Equal(2, store.EventLevelPacksCount);
        Assert.Equal(2, store.GetLevelCount(GameMode.Event));
        Assert.Equal(Levels.Small(), store.LoadLevel(1, GameMode.Event, eventId: 1));
        // With packs 0 and 1 present the next free index is 2, so 3 would skip one and is refused.
        Assert.Throws<InvalidOperationException>(() => writer.WriteEventPack(3, [Levels.Small()]));
    }

    /// <summary>
    /// One event pack exists when each row runs, so index 1 may be added while 2 would skip a
    /// place. int.MaxValue is there because adding one to it overflows, which a careless gap test
    /// could let through. The other rows damage a stored record, and the message must say which
    /// record or field is wrong.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Event, 2, null, "would leave a gap")]
    [InlineData(GameMode.Event, int.MaxValue, null, "would leave a gap")]
    [InlineData(GameMode.Event, 1, "{\"EventLevelPacks\":5}", "EventLevelPacks must be a list of packs")]
    [InlineData(GameMode.Event, 1, "{\"EventLevelPacks\":[{\"Levels\":[7]}]}", "'EventLevelConfig': EventLevelPacks[0].Levels[0] must be a level name")]
    [InlineData(GameMode.Event, 1, "[broken", "EventLevelConfig")]
    [InlineData(GameMode.Puzzle, 0, "{\"LevelCount\":\"ten\"}", "LevelCount")]
    public void A_refused_write_changes_no_file(GameMode mode, int pack, string? brokenRecord, string message)
    {
        var writer = new LevelWriter(_root);
        // Valid records come first, so each mode has files that a half-finished write could
        // damage.
        writer.WriteEventPack(0, [Levels.Small()]);
        writer.WriteLevel(0, Levels.Small(), GameMode.Puzzle);
        if (brokenRecord is not null)
        {
            var record = mode == GameMode.Event ? Path.Combine("Configs", "EventLevelConfig.json") : "LevelInfo_Puzzle.txt";
            File.WriteAllText(Path.Combine(_root, record), brokenRecord);
        }
        // Taken after the record is damaged, so the comparison covers only what the two calls
        // below do.
        var before = Snapshot();

        // The check on its own must refuse for the same reason as the write, so a caller can ask
        // before starting long work.
        var check = Assert.ThrowsAny<Exception>(() => writer.CheckBeforeWrite(mode, pack));
        var write = Assert.ThrowsAny<Exception>(() =>
        {
            if (mode == GameMode.Event)
            {
                writer.WriteEventPack(pack, [Levels.Small()]);
            }
            else
            {
                writer.WriteLevel(1, Levels.Small(), mode);
            }
        });

        Assert.Contains(message, check.Message);
        Assert.Contains(message, write.Message);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Maps each file's path to its full text, so an added, removed or edited file makes two
    /// snapshots differ.
    /// </summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
}
