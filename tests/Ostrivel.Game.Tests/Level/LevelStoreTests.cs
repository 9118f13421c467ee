/*
 * Tests how levels and level counts are looked up from stored content. Puzzle and daily levels are
 * found by mode and index and their counts come from a small record per mode, while event levels
 * go through a configuration that lists packs of level names. Tests fill the in-memory content
 * first, then call the store and check its result, the names it read and the errors it logged.
 */
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Level;

public class LevelStoreTests
{
    private readonly MemoryResources _resources = new();
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Each call makes a store with empty caches over the same content and log, so a test that
    /// checks caching must hold on to one store.
    /// </summary>
    private LevelStore Store() => new(_resources, _log);

    [Fact]
    public void Level_counts_are_read_once_per_mode_and_cleared_on_request()
    {
        _resources.Texts["LevelInfo_Puzzle"] = """{"LevelCount":150}""";
        _resources.Texts["LevelInfo_Daily"] = """{"LevelCount":60}""";
        var store = Store();
        Assert.Equal(150, store.GetLevelCount(GameMode.Puzzle));
        Assert.Equal(60, store.GetLevelCount(GameMode.Daily));
        Assert.Equal(150, store.GetLevelCount(GameMode.Puzzle));
        // Three lookups cause two reads: the second puzzle lookup is answered from memory.
        Assert.Equal(["LevelInfo_Puzzle", "LevelInfo_Daily"], _resources.Reads);

        store.Clear();
        store.GetLevelCount(GameMode.Daily);
        // Clearing drops the remembered counts, so the daily record is read again as the third
        // read.
        Assert.Equal(3, _resources.Reads.Count);
    }

    [Fact]
    public void A_missing_level_count_is_an_error_and_nothing_is_written()
    {
        var e = Assert.Throws<LevelFormatException>(() => Store().GetLevelCount(GameMode.Daily));
        Assert.Equal("Level count record 'LevelInfo_Daily' not found", e.Message);
        Assert.Empty(_resources.Texts);
    }

    [Fact]
    public void Loading_returns_a_fresh_validated_record_each_time()
    {
        _resources.Texts["Puzzle/Puzzle_4"] = LevelJson.Write(Levels.Small());
        var store = Store();
        // The event id has no part in finding a puzzle level, so 99 here and 0 below load the same
        // content.
        var first = store.LoadLevel(4, GameMode.Puzzle, eventId: 99);
        Assert.Equal(Levels.Small(), first);
        // Callers may change a loaded level, for instance by playing moves on it, without spoiling
        // the next load.
        Assert.NotSame(first, store.LoadLevel(4, GameMode.Puzzle, 0));

        var broken = Levels.Small();
        broken.MoveCount = 0;
        _resources.Texts["Daily/Daily_1"] = LevelJson.Write(broken);
        var e = Assert.Throws<LevelFormatException>(() => store.LoadLevel(1, GameMode.Daily, 0));
        Assert.Equal("Level file 'Daily/Daily_1': MoveCount must be at least 1, found 0", e.Message);
        Assert.Equal("Level file 'Puzzle/Puzzle_5' not found", Assert.Throws<LevelFormatException>(() => store.LoadLevel(5, GameMode.Puzzle, 0)).Message);
    }

    /// <summary>
    /// Stores the given number of packs and a configuration that lists them. Levels with an even
    /// index are white and those with an odd index black, so a test can tell from the colour which
    /// one was loaded. The expected count is written as given and may differ from the real pack
    /// size.
    /// </summary>
    private void AddPacks(int packs, int levelsPerPack, int expected)
    {
        var names = new List<List<string>>();
        for (var p = 0; p < packs; p++)
        {
            var pack = new List<string>();
            for (var i = 0; i < levelsPerPack; i++)
            {
                var level = Levels.Small();
                level.IsPlayerWhite = i % 2 == 0;
                _resources.Texts[LevelNames.EventLevel(p, i)] = LevelJson.Write(level);
                pack.Add(LevelNames.EventLevel(p, i));
            }
            names.Add(pack);
        }
        _resources.Texts["Configs/EventLevelConfig"] = EventLevelConfigJson.Write([.. names], expected);
    }

    /// <summary>
    /// The pack is the event id modulo the number of packs, kept non-negative: 9 with four packs
    /// gives 1, and -1 with three gives 2, where the plain C# remainder would be -1. The id -1044
    /// is a multiple of three and gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 1)]
    [InlineData(7, 7, 0)]
    [InlineData(4, 9, 1)]
    [InlineData(3, -1, 2)]
    [InlineData(3, -1044, 0)]
    public void Events_cycle_through_the_packs(int packs, int eventId, int pack)
    {
        AddPacks(packs, 2, 2);
        Assert.Equal(pack, Store().GetPackId(eventId));
        Assert.Equal(packs, Store().EventLevelPacksCount);
    }

    [Fact]
    public void Event_levels_come_from_the_event_pack_and_a_short_pack_wraps_with_an_error()
    {
        AddPacks(2, 3, 5);
        var store = Store();
        // The count comes from the configuration, 5, and not from the three levels that each pack
        // holds.
        Assert.Equal(5, store.GetLevelCount(GameMode.Event));
        // The store hands out the configuration it keeps, so this change shows in its next answer.
        store.EventLevelConfig.EventLevelCount = 3;
        Assert.Equal(3, store.GetLevelCount(GameMode.Event));

        // Event 3 with two packs selects pack 1, and index 1 there is a black level.
        Assert.False(store.LoadLevel(1, GameMode.Event, eventId: 3).IsPlayerWhite);
        Assert.Empty(_log.Errors);

        // Index 3 is past the pack's three levels, so it wraps to index 0, a white level. The
        // player still gets a level and the log gets the complaint.
        Assert.True(store.LoadLevel(3, GameMode.Event, eventId: 3).IsPlayerWhite);
        Assert.Equal(["not enough levels in level pack 1"], _log.Errors);
    }

    /// <summary>
    /// The rows go from the whole list down to single entries: no packs, a name without content, a
    /// name that leaves the content folder, and a missing count.
    /// </summary>
    [Theory]
    [InlineData("""{"EventLevelPacks":[],"EventLevelCount":15}""", "EventLevelPacks must be an array of at least one pack")]
    [InlineData("""{"EventLevelPacks":[{"Levels":["Event/Missing"]}],"EventLevelCount":15}""", "EventLevelPacks[0].Levels[0] names 'Event/Missing', which does not exist")]
    [InlineData("""{"EventLevelPacks":[{"Levels":["../secret"]}],"EventLevelCount":15}""", "EventLevelPacks[0].Levels[0] Resource name '../secret' is not a plain relative name")]
    [InlineData("""{"EventLevelPacks":[{"Levels":[]}]}""", "EventLevelCount is missing")]
    public void A_broken_event_configuration_names_what_is_wrong(string json, string message)
    {
        _resources.Texts["Configs/EventLevelConfig"] = json;
        var e = Assert.Throws<LevelFormatException>(() => Store().EventLevelConfig);
        Assert.StartsWith("Level file 'EventLevelConfig': " + message, e.Message);
    }

    [Fact]
    public void A_missing_event_configuration_is_reported_by_name()
    {
        Assert.Equal("Config not found: EventLevelConfig", Assert.Throws<LevelFormatException>(() => Store().GetLevelCount(GameMode.Event)).Message);
    }
}
