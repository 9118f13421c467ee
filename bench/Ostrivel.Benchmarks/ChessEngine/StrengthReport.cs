using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using ChessEngine;
using ChessEngine.Tests;

namespace Ostrivel.Benchmarks.ChessEngine;

/// <summary>
/// <c>strength [--random n] [--filter text]</c>: the whole strength proof of the engine's search
/// against the plain alpha-beta reference (the normal test run holds a sample): every opponent reply
/// along every shipped level's stored solution and after every legal first move, then n random holed
/// boards (3000 by default) at depths 1 to 10. Prints how many compared, how many answer another move
/// of the same strength, and every case where the engine is weaker; exits 1 when there is one.
/// </summary>
internal static class StrengthReport
{
    public static int Run(string[] args)
    {
        var randomCount = Option(args, "--random") is { } n ? int.Parse(n, CultureInfo.InvariantCulture) : 3000;
        var filter = Option(args, "--filter");
        var clock = Stopwatch.StartNew();
        var shipped = StrengthCases.ShippedReplies(ShippedPositions.All.Where(l => filter is null || l.Name.Contains(filter, StringComparison.Ordinal))).ToList();
        var weaker = new ConcurrentQueue<string>();
        var replies = Compare(shipped.Select(c => (c.Name, c.Position, c.Config)).ToList(), weaker);
        Console.WriteLine($"shipped replies: {replies}");

        // Boards where play is already over (or a king could be taken) are drawn again, so n are compared.
        var random = new Random(28_2026);
        var cases = new List<(string, BoardPosition, ChessSolverConfig)>();
        for (var i = 0; cases.Count < randomCount; i++)
        {
            var (position, config) = StrengthCases.Random(random, cases.Count);
            if (!position.CreateSolver(config).IsGameOver(out _))
            {
                cases.Add(($"random {i} depth {config.Depth}", position, config));
            }
        }

        var boards = Compare(cases, weaker);
        Console.WriteLine($"random boards: {boards}");
        foreach (var line in weaker)
        {
            Console.WriteLine("WEAKER " + line);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(weaker.IsEmpty ? "as strong everywhere" : $"{weaker.Count} weaker")}, in {clock.Elapsed.TotalSeconds:0} s"));
        return weaker.IsEmpty ? 0 : 1;
    }

    private sealed class Tally
    {
        public int Compared;
        public int SameMove;
        public int OtherMove;
        public int Weaker;
        public int KingedOtherMove;

        public override string ToString() =>
            $"{Compared} compared, {SameMove} the same move, {OtherMove} another move as strong ({KingedOtherMove} of them with both kings, same value), {Weaker} weaker";
    }

    private static Tally Compare(List<(string Name, BoardPosition Position, ChessSolverConfig Config)> cases, ConcurrentQueue<string> weaker)
    {
        var tally = new Tally();
        Parallel.ForEach(cases, c =>
        {
            var verdict = StrengthCheck.Compare(c.Position, c.Config);
            if (verdict.Outcome == StrengthCheck.Outcome.GameOver)
            {
                return;
            }

            Interlocked.Increment(ref tally.Compared);
            switch (verdict.Outcome)
            {
                case StrengthCheck.Outcome.SameMove:
                    Interlocked.Increment(ref tally.SameMove);
                    break;
                case StrengthCheck.Outcome.OtherMoveAsStrong:
                    Interlocked.Increment(ref tally.OtherMove);
                    if (verdict.ValueCompared)
                    {
                        Interlocked.Increment(ref tally.KingedOtherMove);
                    }

                    break;
                default:
                    Interlocked.Increment(ref tally.Weaker);
                    weaker.Enqueue($"{c.Name} {c.Config}:\n{PositionText.Format(c.Position)}\n{verdict.Detail}");
                    break;
            }
        });
        return tally;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
