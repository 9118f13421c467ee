using System.Threading;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>Proves a text's levels in parallel and gives them their hints; the import writes only when all pass.</summary>
public static class LevelProver
{
    /// <summary>Sets every level's hints for play in <paramref name="mode"/>; returns one message per level that fails, naming the file and the level (from 1).</summary>
    public static List<string> ProveAll(List<LevelData> levels, string file, GameMode mode, ILevelLog log, Action<int, int>? progress = null)
    {
        var problems = new string?[levels.Count];
        var done = 0;
        Parallel.For(0, levels.Count, i =>
        {
            problems[i] = Prove(levels[i], $"'{file}' level {i + 1}", i, mode, log);
            progress?.Invoke(Interlocked.Increment(ref done), levels.Count);
        });
        return [.. problems.Where(p => p is not null).Cast<string>()];
    }

    /// <summary>Proves one level in its move count against the replies of <paramref name="mode"/> and sets its hints; the problem, naming <paramref name="source"/>, or null.</summary>
    public static string? Prove(LevelData level, string source, int index, GameMode mode, ILevelLog log)
    {
        try
        {
            // The search would answer "no mate" for a position that cannot arise, which misleads the author.
            if (LevelLegality.Find(level) is { } illegal)
            {
                return $"{source}: the position is illegal: {illegal}";
            }
            // A mate longer than the move count is no use, so the search stops there.
            if (!LevelGenerator.CanFindMate(index, level.Copy(), out var depth, log, maxMoves: level.MoveCount))
            {
                return $"{source}: no mate in {level.MoveCount}";
            }

            if (depth != level.MoveCount)
            {
                return $"{source}: mates in {depth}, sooner than its move count {level.MoveCount}";
            }

            level.HintMoves = LevelGenerator.GenerateHints(level.Copy(), index, mode, log);
            var replay = LevelChecker.ReplayHints(level, mode);
            return replay is null ? null : $"{source}: {replay}";
        }
        catch (Exception e) when (e is LevelFormatException or ArgumentException)
        {
            return $"{source}: {e.Message}";
        }
    }
}
