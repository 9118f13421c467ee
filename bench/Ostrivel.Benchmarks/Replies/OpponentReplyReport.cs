using System.Diagnostics;
using System.Globalization;
using ChessEngine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelTool;

namespace Ostrivel.Benchmarks.Replies;

/// <summary>
/// <c>replies [--filter text] [--answers file] [--alone]</c>: times every opponent search the game can
/// meet on a shipped level, at the game's depth: each reply along the stored solution and the reply to
/// every legal first move. Prints median, p99 and the slowest replies; with --answers it also writes
/// every reply's answer and time, one a line, so two builds can be diffed. With --alone the searches
/// take no helper threads, as on a machine with one core.
/// </summary>
internal static class OpponentReplyReport
{
    private const double EnemyMinMoveDelaySeconds = 0.6;

    // A filter naming one situation skips the others' searches, not only their lines.
    private static string? _only;
    private static bool _alone;

    private sealed record Reply(string Level, string Situation, double Seconds, string Answer);

    public static int Run(string[] args)
    {
        var filter = Option(args, "--filter");
        _only = filter is not null && filter.Contains(' ', StringComparison.Ordinal) ? filter : null;
        var answersFile = Option(args, "--answers");
        _alone = args.Contains("--alone");
        var problems = new List<string>();
        var levels = ShippedLevels.Load(LevelCheckContent(), problems);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }

        Warm(levels);
        var replies = new List<Reply>();
        foreach (var shipped in levels)
        {
            if (shipped.Level is not { } level || (filter is not null && !shipped.Source.Contains(filter.Split(' ')[0], StringComparison.Ordinal)))
            {
                continue;
            }

            var config = EngineDepth.OpponentConfig(shipped.Mode, level.MoveCount);
            replies.AddRange(AlongSolution(shipped.Source, level, config)
                .Concat(AfterEveryFirstMove(shipped.Source, level, config))
                .Where(r => filter is null || $"{r.Level} {r.Situation}".Contains(filter, StringComparison.Ordinal)));
        }

        Print(replies);
        if (answersFile is not null)
        {
            // The time goes last, so `cut -f1-3` of two runs diffs their answers alone.
            File.WriteAllLines(answersFile, replies.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Level}\t{r.Situation}\t{r.Answer}\t{r.Seconds:0.0000}")));
            Console.WriteLine($"answers written to {answersFile}");
        }

        return 0;
    }

    private static IEnumerable<Reply> AlongSolution(string source, LevelData level, ChessSolverConfig config)
    {
        var position = level.Copy();
        for (var i = 0; i < level.HintMoves.Count - 1; i++)
        {
            LevelDataUtils.ExecuteMove(level.HintMoves[i], position);
            var reply = TimeReply(source, $"solution move {i + 1} {level.HintMoves[i]}", position, config, out var move);
            if (reply is null || move is not { } answer)
            {
                yield break;
            }

            yield return reply;
            LevelDataUtils.ExecuteMove(answer, position);
        }
    }

    private static IEnumerable<Reply> AfterEveryFirstMove(string source, LevelData level, ChessSolverConfig config)
    {
        foreach (var first in LevelDataUtils.GetSolver(level, ChessSolverConfig.Puzzle, level.IsPlayerWhite).GetLegalMoves(false))
        {
            var position = LevelDataUtils.ExecuteMove(first, level.Copy());
            if (TimeReply(source, $"first move {first.Start} => {first.End}", position, config, out _) is { } reply)
            {
                yield return reply;
            }
        }
    }

    /// <summary>One opponent turn as the game plays it: the game-over test, then the timed search. Null when play is over.</summary>
    private static Reply? TimeReply(string source, string situation, LevelData position, ChessSolverConfig config, out MoveData? move)
    {
        move = null;
        if (_only is not null && !$"{source} {situation}".Contains(_only, StringComparison.Ordinal))
        {
            return null;
        }

        var solver = LevelDataUtils.GetSolver(position, config, !position.IsPlayerWhite);
        if (_alone)
        {
            solver.HelperThreads = 0;
        }

        if (solver.IsGameOver(out _))
        {
            return null;
        }

        var clock = Stopwatch.StartNew();
        var found = solver.TryGetBestMove(out var best);
        var seconds = clock.Elapsed.TotalSeconds;
        move = found ? best : null;
        var answer = found ? $"{best.Start} => {best.End} mate={best.LeadsToCheckMate} depth={best.Depth}" : $"none {best.GameState}";
        return new Reply(source, situation, seconds, answer);
    }

    /// <summary>Lets the JIT settle on the engine's hot paths before anything is timed.</summary>
    private static void Warm(List<ShippedLevels.Shipped> levels)
    {
        foreach (var shipped in levels.Take(20))
        {
            if (shipped.Level is { } level)
            {
                _ = AfterEveryFirstMove(shipped.Source, level, ChessSolverConfig.Puzzle with { Depth = 4 }).Count();
            }
        }
    }

    private static void Print(List<Reply> replies)
    {
        if (replies.Count == 0)
        {
            Console.WriteLine("no replies");
            return;
        }

        var sorted = replies.OrderBy(r => r.Seconds).ToList();
        double At(double q) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)].Seconds;
        var over = sorted.Count(r => r.Seconds > EnemyMinMoveDelaySeconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{replies.Count} opponent replies: median {At(0.5) * 1000:0.0} ms, p99 {At(0.99) * 1000:0.0} ms, worst {sorted[^1].Seconds * 1000:0.0} ms; {over} over {EnemyMinMoveDelaySeconds} s; total {sorted.Sum(r => r.Seconds):0.0} s"));
        Console.WriteLine("slowest:");
        foreach (var r in sorted.AsEnumerable().Reverse().Take(15))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {r.Seconds * 1000,8:0.0} ms  {r.Level}  {r.Situation}  -> {r.Answer}"));
        }

        var solution = sorted.Where(r => r.Situation.StartsWith("solution", StringComparison.Ordinal)).ToList();
        if (solution.Count > 0)
        {
            var worst = solution[^1];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"along stored solutions: {solution.Count} replies, worst {worst.Seconds * 1000:0.0} ms ({worst.Level} {worst.Situation})"));
        }
    }

    private static ContentFolder LevelCheckContent() => Levels.LevelCheckBenchmarks.Content;

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
