using System.Text;

namespace Ostrivel.PuzzleSearch;

/// <summary>
/// Chooses levels from the pool and orders them: the puzzle sequence teaches (a mate in one with each
/// kind of piece) and then runs in waves (see <see cref="Waves"/>), ordered by <see cref="Difficulty"/>;
/// the daily levels and the event packs take other levels of the pool, so no puzzle appears twice.
/// </summary>
public static class Composer
{
    /// <summary>Every board outline appears in every full stretch of this many puzzle or daily levels.</summary>
    public const int VarietyStretch = 50;

    public static int Run(Dictionary<string, string> options)
    {
        var pool = options["pool"];
        var output = options["out"];
        var random = new Random(options.TryGetValue("seed", out var s) ? int.Parse(s) : 9);
        var puzzleCount = options.TryGetValue("puzzle", out var p) ? int.Parse(p) : 300;
        var dailyCount = options.TryGetValue("daily", out var d) ? int.Parse(d) : 120;
        var packCount = options.TryGetValue("packs", out var k) ? int.Parse(k) : 8;
        var threads = options.TryGetValue("threads", out var t) ? int.Parse(t) : 6;

        var rejectedPath = Path.Combine(pool, "rejected.txt");
        var rejected = File.Exists(rejectedPath) ? PoolLevel.ReadFile(rejectedPath).Select(Identity).ToHashSet() : [];
        var levels = new MeasuredPool(pool, rejected, threads);

        // Teaching: one mate in one per kind of piece, on the smallest boards with the fewest pieces.
        var puzzle = new List<PoolLevel>();
        foreach (var key in "RQBNPK")
        {
            puzzle.Add(levels.TakeTeaching(key));
        }
        puzzle.AddRange(SequenceBuilder.Build(levels, Waves.Plan(puzzleCount), random));
        RequireVariety("Puzzle", puzzle);

        // Daily levels: every length mixed, one a day.
        var daily = levels.Take(1, dailyCount / 6, random)
            .Concat(levels.Take(2, dailyCount * 3 / 8, random))
            .Concat(levels.Take(3, dailyCount / 3, random))
            .ToList();
        daily.AddRange(levels.Take(4, dailyCount - daily.Count, random));
        daily = MixVaried(daily, random);

        Directory.CreateDirectory(output);
        Write(Path.Combine(output, "Puzzle.txt"), "The puzzle sequence, in playing order.", puzzle, random, alternate: true);
        Write(Path.Combine(output, "Daily.txt"), "The daily levels, one a day.", daily, random, alternate: false);
        for (var pack = 0; pack < packCount; pack++)
        {
            var chosen = levels.Take(1, 3, random).Concat(levels.Take(2, 5, random)).Concat(levels.Take(3, 5, random)).Concat(levels.Take(4, 2, random));
            Write(Path.Combine(output, $"Event_{pack}.txt"), $"Weekly event pack {pack}, easiest first.", [.. chosen.OrderBy(l => l.Difficulty)], random, alternate: false);
        }
        foreach (var stale in Directory.GetFiles(output, "Event_*.txt").Where(f => int.TryParse(Path.GetFileNameWithoutExtension(f)[6..], out var n) && n >= packCount))
        {
            File.Delete(stale);
        }
        Console.WriteLine($"puzzle {puzzle.Count}, daily {daily.Count}, event packs {packCount} of 15");
        Console.WriteLine($"first hundred: {string.Concat(puzzle.Take(100).Select(l => l.Moves))}");
        return 0;
    }

    /// <summary>The board with the player as white: the same puzzle in either colour has one identity.</summary>
    public static string Identity(PoolLevel level) => level.WithPlayerWhite(true).Board;

    /// <summary>
    /// A seeded shuffle that keeps every outline in every full stretch and every length in every
    /// month of days; fails if no order does.
    /// </summary>
    private static List<PoolLevel> MixVaried(List<PoolLevel> levels, Random random)
    {
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var mixed = levels.OrderBy(_ => random.Next()).ToList();
            var everyLengthMonthly = mixed.Chunk(30).All(month => month.Select(l => l.Moves).Distinct().Count() == 4);
            if (MissingShapes(mixed).Count == 0 && everyLengthMonthly)
            {
                return mixed;
            }
        }
        throw new InvalidOperationException("No order of the daily levels shows every board outline in every stretch of " + VarietyStretch + " and every length in every month");
    }

    private static void RequireVariety(string name, List<PoolLevel> levels)
    {
        var missing = MissingShapes(levels);
        if (missing.Count > 0)
        {
            throw new InvalidOperationException($"{name}: {string.Join("; ", missing)}");
        }
    }

    /// <summary>Which outlines each full stretch of the list lacks.</summary>
    public static List<string> MissingShapes(List<PoolLevel> levels)
    {
        var missing = new List<string>();
        for (var start = 0; start + VarietyStretch <= levels.Count; start += VarietyStretch)
        {
            var shapes = levels.Skip(start).Take(VarietyStretch).Select(l => l.Shape).ToHashSet();
            var lacking = Shapes.Kinds.Where(kind => !shapes.Contains(kind)).ToList();
            if (lacking.Count > 0)
            {
                missing.Add($"levels {start + 1} to {start + VarietyStretch} have no {string.Join(", ", lacking)}");
            }
        }
        return missing;
    }

    private static void Write(string path, string comment, List<PoolLevel> levels, Random random, bool alternate)
    {
        var text = new StringBuilder(comment).Append(" Generated by tools/make-levels.sh; proved by `levels import`.\n");
        for (var i = 0; i < levels.Count; i++)
        {
            // The teaching levels alternate colours so both are met early; later the colour is random.
            var white = alternate && i < 12 ? i % 2 == 0 : random.Next(2) == 0;
            text.Append(levels[i].WithPlayerWhite(white).ToText(i + 1));
        }
        File.WriteAllText(path, text.ToString());
    }
}
