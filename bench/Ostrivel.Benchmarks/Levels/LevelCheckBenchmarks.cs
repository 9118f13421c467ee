using BenchmarkDotNet.Attributes;
using Ostrivel.Game.LevelTool;
using Ostrivel.Game;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;

namespace Ostrivel.Benchmarks.Levels;

/// <summary>
/// The solver's cost of proving shipped levels: the heaviest level of each move count (most pieces on
/// the largest board), which bounds the time of <c>levels check</c>, and the whole check.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class LevelCheckBenchmarks
{
    // The benchmark runs from a generated folder inside the repository, so the shipped content is found from there.
    internal static readonly ContentFolder Content = new(LevelWriter.ForRepository(System.AppContext.BaseDirectory).ContentRoot);

    /// <summary>The slowest level of one pass of the whole check, and the heaviest puzzle level of each move count.</summary>
    public static IEnumerable<string> HeaviestLevels()
    {
        var store = new LevelStore(Content, new ConsoleLevelLog());
        var count = store.GetLevelCount(GameMode.Puzzle);
        var heaviest = Enumerable.Range(0, count)
            .Select(i => (Name: LevelNames.Level(i, GameMode.Puzzle), Level: store.LoadLevel(i, GameMode.Puzzle, 0)))
            .GroupBy(l => l.Level.MoveCount)
            .OrderBy(g => g.Key)
            .Select(g => g.OrderByDescending(l => l.Level.Pieces.Count * 100 + l.Level.Board.Count).First().Name);
        var slowest = ShippedLevels.Check(Content).SlowestLevel;
        return slowest is null ? heaviest : heaviest.Append(slowest).Distinct();
    }

    [ParamsSource(nameof(HeaviestLevels))]
    public string Level { get; set; } = "";

    private LevelData _level = null!;

    [GlobalSetup]
    public void Load()
    {
        var text = Content.ReadText(Level) ?? throw new InvalidOperationException($"No level '{Level}'");
        _level = LevelJson.ReadLevel(text, Level);
    }

    [Benchmark]
    public int CheckLevel() => LevelChecker.Check(_level, Level, GameMode.Puzzle).Count;

    [Benchmark]
    public int CountMatingFirstMoves() => LevelChecker.CountMatingFirstMoves(_level);
}

/// <summary>The whole shipped check, as <c>levels check</c> runs it, in parallel over all levels.</summary>
[SimpleJob(launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class ShippedLevelsBenchmarks
{
    [Benchmark]
    public int CheckAllShippedLevels() => ShippedLevels.Check(LevelCheckBenchmarks.Content).Problems.Count;
}
