using System.Collections.Concurrent;
using System.Diagnostics;
using Ostrivel.PuzzleSearch;

// puzzle-search search --moves N --count C --out FILE [--max-side S] [--key K|Q|R|B|N|P] [--seed S] [--threads T]
//   proposes mate-in-N levels as text levels; the level tool proves them again on import.
// puzzle-search compose --pool DIR --out DIR [--puzzle 300] [--daily 120] [--packs 8] [--seed 9] [--threads 6]
//   orders proposed levels into the puzzle sequence (in waves, see Waves), the daily levels and the
//   event packs, by the difficulty score described in Difficulty.
if (args.Length == 0 || args[0] is not ("search" or "compose"))
{
    Console.Error.WriteLine("usage: puzzle-search search --moves N --count C --out FILE [--max-side S] [--key K] [--seed S] [--threads T]");
    Console.Error.WriteLine("       puzzle-search compose --pool DIR --out DIR [--puzzle N] [--daily N] [--packs N] [--seed S] [--threads T]");
    return 2;
}
var options = Options.Parse(args[1..]);
return args[0] == "search" ? Search(options) : Composer.Run(options);

static int Search(Dictionary<string, string> options)
{
    var moves = int.Parse(options["moves"]);
    var count = int.Parse(options["count"]);
    var maxSide = options.TryGetValue("max-side", out var side) ? int.Parse(side) : 6;
    var keyKind = options.TryGetValue("key", out var key) ? "KPNBRQ".IndexOf(key.ToUpperInvariant()[0]) + 1 : 0;
    var seed = options.TryGetValue("seed", out var s) ? int.Parse(s) : Environment.TickCount;
    var threads = options.TryGetValue("threads", out var t) ? int.Parse(t) : Environment.ProcessorCount;
    var output = options["out"];
    var seconds = options.TryGetValue("seconds", out var limit) ? int.Parse(limit) : 3600;

    var seen = new ConcurrentDictionary<ulong, bool>();
    var found = 0;
    var tried = 0L;
    var clock = Stopwatch.StartNew();
    var gate = new object();
    using var writer = new StreamWriter(output, append: true);
    Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, worker =>
    {
        var random = new Random(seed + worker * 7919);
        var search = new CandidateSearch(moves, maxSide, keyKind, random);
        while (Volatile.Read(ref found) < count && clock.Elapsed.TotalSeconds < seconds)
        {
            Interlocked.Increment(ref tried);
            var candidate = search.TryOne();
            if (candidate is null || !seen.TryAdd(candidate.Position.Hash ^ candidate.Position.Tiles, true))
            {
                continue;
            }

            lock (gate)
            {
                if (found >= count)
                {
                    return;
                }

                found++;
                writer.Write(candidate.ToText(random.Next(2) == 0, found));
                writer.Flush();
                Console.WriteLine($"mate in {moves}: {found}/{count} after {tried} tries, {clock.Elapsed.TotalSeconds:0}s");
            }
        }
    });
    return found >= count ? 0 : 1;
}
