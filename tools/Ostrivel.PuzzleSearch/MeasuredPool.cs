namespace Ostrivel.PuzzleSearch;

/// <summary>
/// The pool's levels by move count, each carrying its <see cref="Difficulty"/> score, and which of
/// them are taken already; a level the import rejected is never offered.
/// </summary>
public sealed class MeasuredPool
{
    private readonly Dictionary<char, List<(PoolLevel Found, PoolLevel Measured)>> _intros = [];
    private readonly Dictionary<int, List<PoolLevel>> _byMoves = [];
    private readonly HashSet<string> _used;

    public MeasuredPool(string folder, HashSet<string> rejected, int threads)
    {
        _used = [.. rejected];
        var seen = new HashSet<string>(rejected);
        var files = "QRBNPK".Select(k => $"intro-{k}.txt").Concat(Enumerable.Range(1, 4).Select(m => $"mate{m}.txt"));
        var read = files.SelectMany(f => PoolLevel.ReadFile(Path.Combine(folder, f)).Select(l => (File: f, Level: l)))
            .Where(x => seen.Add(Composer.Identity(x.Level))).ToList();
        var measured = new PoolLevel[read.Count];
        Parallel.For(0, read.Count, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
            measured[i] = read[i].Level with { Difficulty = Math.Round(Difficulty.Measure(read[i].Level).Score, 2) });
        for (var i = 0; i < read.Count; i++)
        {
            var level = measured[i];
            if (read[i].File.StartsWith("intro-", StringComparison.Ordinal))
            {
                var key = read[i].File[6];
                if (!_intros.TryGetValue(key, out var intros))
                {
                    _intros[key] = intros = [];
                }
                intros.Add((read[i].Level, level));
            }
            if (!_byMoves.TryGetValue(level.Moves, out var list))
            {
                _byMoves[level.Moves] = list = [];
            }
            list.Add(level);
        }
    }

    /// <summary>
    /// The teaching level for one kind of piece: the smallest board with the fewest pieces, ties
    /// broken by the search's own effort figure, so the first levels stay put when the score changes.
    /// </summary>
    public PoolLevel TakeTeaching(char key)
    {
        var level = _intros.GetValueOrDefault(key, []).Where(l => l.Found.Key == key && !IsUsed(l.Found))
            .OrderBy(l => l.Found.Pieces).ThenBy(l => l.Found.Tiles).ThenBy(l => l.Found.Difficulty).First().Measured;
        Use(level);
        return level;
    }

    public bool IsUsed(PoolLevel level) => _used.Contains(Composer.Identity(level));

    public void Use(PoolLevel level)
    {
        if (!_used.Add(Composer.Identity(level)))
        {
            throw new InvalidOperationException("A pool level was chosen twice:\n" + level.Board);
        }
    }

    /// <summary>The unused levels of one move count, easiest first.</summary>
    public List<PoolLevel> Unused(int moves) =>
        [.. _byMoves.GetValueOrDefault(moves, []).Where(l => !IsUsed(l)).OrderBy(l => l.Difficulty).ThenBy(l => l.Board, StringComparer.Ordinal)];

    /// <summary>Takes <paramref name="count"/> unused levels round-robin over board outlines, so no outline dominates.</summary>
    public List<PoolLevel> Take(int moves, int count, Random random)
    {
        var byShape = Unused(moves).OrderBy(_ => random.Next()).GroupBy(l => l.Shape).Select(g => new Queue<PoolLevel>(g)).ToList();
        var chosen = new List<PoolLevel>();
        while (chosen.Count < count && byShape.Any(q => q.Count > 0))
        {
            foreach (var queue in byShape.Where(q => q.Count > 0).OrderBy(_ => random.Next()))
            {
                if (chosen.Count < count)
                {
                    chosen.Add(queue.Dequeue());
                }
            }
        }
        if (chosen.Count < count)
        {
            throw new InvalidOperationException($"The pool has only {chosen.Count} unused mates in {moves} of the {count} needed; grow it with tools/generate-pool.sh");
        }
        chosen.ForEach(Use);
        return chosen;
    }
}
