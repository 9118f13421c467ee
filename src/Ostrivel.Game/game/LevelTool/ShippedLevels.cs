using System.Threading;
using Ostrivel.Game.Services;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>Every level the game ships: the puzzle sequence, the daily levels and every event pack, checked in parallel.</summary>
public static class ShippedLevels
{
    /// <summary>What was checked, what failed, and the slowest level with its time.</summary>
    public sealed record CheckReport(int Checked, List<string> Problems, string? SlowestLevel, TimeSpan SlowestTime, List<string> SeveralFirstMoves);

    /// <summary>One shipped level: its resource name, the mode it is played in, and the record (null when it failed to load).</summary>
    public sealed record Shipped(string Source, GameMode Mode, LevelData? Level);

    /// <summary>Every shipped level in the order the game lists them, and the problems met loading them.</summary>
    public static List<Shipped> Load(IContentSource resources, List<string> problems)
    {
        var store = new LevelStore(resources, new ConsoleLevelLog());
        var jobs = new List<(string Source, GameMode Mode, Func<LevelData> Load)>();
        foreach (var mode in new[] { GameMode.Puzzle, GameMode.Daily })
        {
            try
            {
                var count = store.GetLevelCount(mode);
                for (var i = 0; i < count; i++)
                {
                    // A count beyond the files present would otherwise queue up to two billion checks.
                    if (resources.ReadText(LevelNames.Level(i, mode)) is null)
                    {
                        problems.Add($"'{LevelNames.LevelInfo(mode)}' counts {count} levels, but level {i + 1} ('{LevelNames.Level(i, mode)}') is missing");
                        break;
                    }
                    var (index, m) = (i, mode);
                    jobs.Add((LevelNames.Level(i, mode), mode, () => store.LoadLevel(index, m, 0)));
                }
            }
            catch (LevelFormatException e)
            {
                problems.Add(e.Message);
            }
        }
        try
        {
            var config = store.EventLevelConfig;
            for (var p = 0; p < config.EventLevelPacks.Length; p++)
            {
                var pack = config.EventLevelPacks[p];
                if (pack.Levels.Length < config.EventLevelCount)
                {
                    problems.Add($"Event pack {p} holds {pack.Levels.Length} levels, fewer than EventLevelCount {config.EventLevelCount}");
                }

                for (var i = 0; i < pack.Levels.Length; i++)
                {
                    var (text, name) = (pack.Levels[i], pack.Names[i]);
                    jobs.Add((name, GameMode.Event, () =>
                    {
                        var level = LevelJson.ReadLevel(text, name);
                        LevelValidation.Validate(level, name);
                        return level;
                    }));
                }
            }
        }
        catch (LevelFormatException e)
        {
            problems.Add(e.Message);
        }

        // Loading stays on this thread (the store is not thread-safe).
        var loaded = new List<Shipped>();
        foreach (var (source, mode, load) in jobs)
        {
            try
            {
                loaded.Add(new Shipped(source, mode, load()));
            }
            catch (LevelFormatException e)
            {
                problems.Add(e.Message);
                loaded.Add(new Shipped(source, mode, null));
            }
        }
        return loaded;
    }

    public static CheckReport Check(IContentSource resources, Action<int, int>? progress = null)
    {
        var problems = new List<string>();
        var loaded = Load(resources, problems);
        var found = new List<string>[loaded.Count];
        var times = new TimeSpan[loaded.Count];
        var several = new List<string>();
        var done = 0;
        // Longest proofs first, handed out one at a time, so no long level starts last.
        var order = Enumerable.Range(0, loaded.Count).OrderByDescending(i => loaded[i].Level?.MoveCount ?? 0).ToArray();
        var queue = System.Collections.Concurrent.Partitioner.Create(order, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, i =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            found[i] = loaded[i].Level is { } level ? LevelChecker.Check(level, loaded[i].Source, loaded[i].Mode) : [];
            if (found[i].Count == 0 && loaded[i].Level is { } good && LevelChecker.CountMatingFirstMoves(good) is var keys and > 1)
            {
                lock (several)
                {
                    several.Add($"{loaded[i].Source}: {keys} mating first moves");
                }
            }

            times[i] = clock.Elapsed;
            progress?.Invoke(Interlocked.Increment(ref done), loaded.Count);
        });
        problems.AddRange(found.SelectMany(f => f));
        var slowest = loaded.Count == 0 ? -1 : Array.IndexOf(times, times.Max());
        return new CheckReport(loaded.Count, problems, slowest < 0 ? null : loaded[slowest].Source, slowest < 0 ? TimeSpan.Zero : times[slowest], several);
    }
}
