namespace Ostrivel.PuzzleSearch;

/// <summary>
/// Fills the waves of the puzzle sequence from the pool. Each move count's slots, in playing order,
/// draw from consecutive bands of that move count's levels, easiest band first, so later waves are
/// harder; within its band a slot takes the outline least seen in its stretch of levels.
/// </summary>
public static class SequenceBuilder
{
    public static List<PoolLevel> Build(MeasuredPool pool, List<Wave> waves, Random random)
    {
        var slots = waves.SelectMany(w => w.MoveCounts).ToList();
        var sorted = slots.Distinct().ToDictionary(m => m, pool.Unused);
        var slotCount = slots.Distinct().ToDictionary(m => m, m => slots.Count(s => s == m));
        var filled = slots.Distinct().ToDictionary(m => m, _ => 0);
        var sequence = new List<PoolLevel>();
        var shapesInStretch = new Dictionary<string, int>();
        var levelNumber = waves[0].FirstLevel;
        foreach (var wave in waves)
        {
            var chosen = new List<PoolLevel>();
            foreach (var moves in wave.MoveCounts)
            {
                if ((levelNumber - 1) % Composer.VarietyStretch == 0)
                {
                    shapesInStretch.Clear();
                }
                var levels = sorted[moves];
                var n = slotCount[moves];
                var j = filled[moves]++;
                if (levels.Count < n)
                {
                    throw new InvalidOperationException($"The puzzle sequence needs {n} mates in {moves}, the pool has {levels.Count}; grow it with tools/generate-pool.sh");
                }
                // The slot's own band and its neighbours: enough choice of outline, the rise kept.
                var low = Math.Max(0, (j - 1) * levels.Count / n);
                var high = Math.Min(levels.Count, (j + 2) * levels.Count / n);
                var centre = (j + 0.5) * levels.Count / n;
                var pick = Enumerable.Range(low, high - low).Where(i => !pool.IsUsed(levels[i]))
                    .OrderBy(i => shapesInStretch.GetValueOrDefault(levels[i].Shape))
                    .ThenBy(i => Math.Abs(i - centre))
                    .ThenBy(_ => random.Next())
                    .Select(i => levels[i]).FirstOrDefault()
                    ?? levels.First(l => !pool.IsUsed(l));
                pool.Use(pick);
                shapesInStretch[pick.Shape] = shapesInStretch.GetValueOrDefault(pick.Shape) + 1;
                chosen.Add(pick);
                levelNumber++;
            }
            sequence.AddRange(RisingToBoss(chosen));
        }
        return sequence;
    }

    /// <summary>The wave easiest first, its longest and hardest level last as the boss.</summary>
    private static IEnumerable<PoolLevel> RisingToBoss(List<PoolLevel> wave)
    {
        var boss = wave.OrderByDescending(l => l.Moves).ThenByDescending(l => l.Difficulty).First();
        return wave.Where(l => !ReferenceEquals(l, boss)).OrderBy(l => l.Difficulty).Append(boss);
    }
}
