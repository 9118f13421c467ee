/*
 * Runs the level tools from the command line: the shape of the argument list picks the subcommand,
 * and its options are parsed against the names that subcommand knows. The steps report failure by
 * throwing, and the entry method turns the expected exceptions into a message on standard error
 * and exit code 1. Import and rehint share one rule: nothing is written before its proof has
 * passed, for the whole text in import and level by level in rehint. The content folder comes from
 * --content, or else from the repository around the current directory.
 */
using System.Diagnostics;
using System.Globalization;
using Ostrivel.Engine;
using Ostrivel.Game.LevelTool;
using Ostrivel.Game;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>levels import|flip|check|rehint</c>: the level tooling. Import proves every level of a text with the
/// engine, computes its hints and writes the records into content/; check proves every shipped level;
/// rehint computes the hints of named shipped levels again, for when the engine's replies change.
/// </summary>
public static class LevelsCommand
{
    private const string Usage = """
        usage: ostrivel levels import <text file> --mode Puzzle|Daily [--content <dir>] [--verbose]
               ostrivel levels import <text file> --mode Event --pack <n> [--content <dir>]
               ostrivel levels flip <in> <out>
               ostrivel levels check [--content <dir>]
               ostrivel levels rehint <level>... [--content <dir>]   (level as Puzzle/Puzzle_178, Event/Event_1_10)
        """;

    /// <summary>
    /// The first argument is the subcommand. The patterns also check the count: flip takes exactly
    /// two paths, and import without a file falls through to the usage.
    /// </summary>
    public static int Run(string[] args)
    {
        try
        {
            // Rehint's names end at the first word with "--"; the rest are options. So
            // "Puzzle/Puzzle_178 --content x" gives one name and content = x, while a name after
            // the options is refused as an unexpected argument.
            return args switch
            {
                ["import", var file, .. var rest] => Import(file, Options(rest, "mode", "pack", "content", "verbose")),
                ["flip", var input, var output] => Flip(input, output),
                ["check", .. var rest] => Check(Options(rest, "content")),
                ["rehint", .. var rest] => Rehint([.. rest.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal))], Options([.. rest.SkipWhile(a => !a.StartsWith("--", StringComparison.Ordinal))], "content")),
                _ => Fail(Usage),
            };
        }
        catch (UsageException e)
        {
            return Fail("levels: " + e.Message + "\n" + Usage);
        }
        catch (Exception e) when (e is LevelFormatException or IOException or ArgumentException or InvalidOperationException or UnauthorizedAccessException)
        {
            // The command line was well formed here, so the usage is left out. Exception types
            // outside the filter are not caught and end the program with their stack trace.
            return Fail("levels: " + e.Message);
        }
    }

    private static int Import(string file, Dictionary<string, string> options)
    {
        // Enum parsing would also take "0" or "event"; only the names the usage shows are modes.
        if (!options.TryGetValue("mode", out var modeText) || modeText is not ("Puzzle" or "Daily" or "Event"))
        {
            throw new UsageException($"import: --mode must be Puzzle, Daily or Event, found '{modeText}'");
        }

        var mode = Enum.Parse<GameMode>(modeText);
        // Stays -1 for Puzzle and Daily, which have no pack; for Event the parse below must
        // replace it.
        var pack = -1;
        // NumberStyles.None allows digits only, so "3" passes while "-1", "+1" and the empty value
        // of a bare --pack are refused.
        if (mode == GameMode.Event
            && (!options.TryGetValue("pack", out var packText) || !int.TryParse(packText, NumberStyles.None, CultureInfo.InvariantCulture, out pack)))
        {
            throw new UsageException("import: --mode Event needs --pack <n>, n = 0, 1, ...");
        }

        if (mode != GameMode.Event && options.ContainsKey("pack"))
        {
            throw new UsageException("import: --pack belongs to --mode Event");
        }

        var levels = Read(file);
        // Everything the write will read is checked before the proofs, so a refused import writes nothing.
        var writer = Writer(options);
        writer.CheckBeforeWrite(mode, pack);
        var log = new ConsoleLevelLog(options.ContainsKey("verbose"));
        var clock = Stopwatch.StartNew();
        var problems = LevelProver.ProveAll(levels, file, mode, log, (done, total) => Console.WriteLine($"Proved level {done} of {total}"));
        // All or nothing: one failed level among fifty keeps the other forty-nine from being
        // written too.
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                Console.Error.WriteLine(problem);
            }

            return Fail($"levels import: {problems.Count} of {levels.Count} levels in '{file}' failed; nothing was written");
        }
        if (mode == GameMode.Event)
        {
            writer.WriteEventPack(pack, levels);
        }
        else
        {
            writer.WriteLevels(0, levels, mode);
        }

        Console.WriteLine($"Wrote {levels.Count} {mode} levels{(mode == GameMode.Event ? $" as pack {pack}" : "")} to {writer.ContentRoot} in {clock.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }

    /// <summary>
    /// The input is read and flipped in full before the output is opened, so a text that fails to
    /// flip leaves an existing output file as it was.
    /// </summary>
    private static int Flip(string input, string output)
    {
        var flipped = LevelFlipper.GetFlippedLevels(RegularFile.ReadAllText(input));
        File.WriteAllText(output, flipped + "\n");
        Console.WriteLine($"Wrote the flipped levels of '{input}' to '{output}'");
        return 0;
    }

    private static int Check(Dictionary<string, string> options)
    {
        // Writer is reached only without --content, and is used just to find the repository's
        // content folder; check writes nothing.
        var root = options.TryGetValue("content", out var dir) ? dir : Writer(options).ContentRoot;
        var clock = Stopwatch.StartNew();
        var result = ShippedLevels.Check(new ContentFolder(root), (done, total) => Console.WriteLine($"Checked level {done} of {total}"));
        foreach (var problem in result.Problems)
        {
            Console.Error.WriteLine(problem);
        }

        // Several mating first moves are a note, not a problem: they do not affect the exit code.
        // With 200 levels checked and 3 noted, the summary says 197 of 200 have a single one.
        foreach (var level in result.SeveralFirstMoves)
        {
            Console.WriteLine("note: " + level);
        }

        Console.WriteLine($"{result.Checked - result.SeveralFirstMoves.Count} of {result.Checked} levels have a single mating first move");
        Console.WriteLine($"{result.Checked} levels checked in {clock.Elapsed.TotalSeconds:0.0} s, {result.Problems.Count} problems; slowest {result.SlowestLevel} ({result.SlowestTime.TotalSeconds:0.00} s)");
        return result.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// New hints for each named level against the engine's current replies, proven like a shipped level
    /// before its record is rewritten; only the hint line changes, and a level that fails is not written.
    /// </summary>
    private static int Rehint(List<string> names, Dictionary<string, string> options)
    {
        if (names.Count == 0)
        {
            throw new UsageException("rehint: name at least one level");
        }

        var writer = Writer(options);
        var problems = new List<string>();
        var shipped = ShippedLevels.Load(new ContentFolder(writer.ContentRoot), problems);
        var failed = 0;
        // Levels are handled one at a time. A failed proof is counted and the loop goes on, but an
        // unknown name or an unloadable level throws and ends the run, with the earlier levels
        // already rewritten.
        foreach (var name in names)
        {
            var found = shipped.Find(s => s.Source == name) ?? throw new UsageException($"rehint: no shipped level '{name}'");
            var level = found.Level ?? throw new LevelFormatException($"'{name}' does not load: {string.Join("; ", problems)}");
            // The loaded level keeps its old hints for the "old -> new" line below; the new ones
            // go into this copy, which is what gets proven and written.
            var rehinted = level.Copy();
            rehinted.HintMoves = LevelGenerator.GenerateHints(level.Copy(), 0, found.Mode, new ConsoleLevelLog());
            var proof = LevelChecker.Check(rehinted, name, found.Mode);
            if (proof.Count > 0)
            {
                proof.ForEach(Console.Error.WriteLine);
                failed++;
                continue;
            }

            writer.RewriteLevel(name, rehinted);
            Console.WriteLine($"{name}: hints {string.Join(", ", level.HintMoves)} -> {string.Join(", ", rehinted.HintMoves)}");
        }

        return failed == 0 ? 0 : Fail($"levels rehint: {failed} of {names.Count} levels failed their proof and were not written");
    }

    /// <summary>
    /// Adds the file's path to a format error, because Run prints only the message.
    /// </summary>
    private static List<LevelData> Read(string file)
    {
        try
        {
            // A folder given by mistake is named as one, not as a file the system refuses access to.
            return new LevelBuilder(RegularFile.ReadAllText(file)).Levels;
        }
        catch (LevelFormatException e)
        {
            throw new LevelFormatException($"'{file}': {e.Message}", e);
        }
    }

    /// <summary>
    /// A missing repository surfaces as DirectoryNotFoundException, an IOException, so Run reports
    /// it as a plain message.
    /// </summary>
    private static LevelWriter Writer(Dictionary<string, string> options) =>
        options.TryGetValue("content", out var dir) ? new LevelWriter(dir) : LevelWriter.ForRepository(Environment.CurrentDirectory);

    /// <summary>
    /// Keys lose their dashes, and an option without a value maps to "". "--mode Puzzle --verbose"
    /// gives mode = Puzzle and verbose = "", for which only the key's presence counts.
    /// </summary>
    private static Dictionary<string, string> Options(string[] args, params string[] known)
    {
        var options = new Dictionary<string, string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                throw new UsageException($"unexpected argument '{args[i]}'");
            }

            var name = args[i][2..];
            // A mistyped --content would otherwise fall back to the repository's content/ and write there.
            if (!known.Contains(name))
            {
                throw new UsageException($"unknown option '{args[i]}'");
            }

            // The next word is the value unless it starts with "--"; ++i then skips it, so the
            // loop does not meet it again as a stray argument.
            if (!options.TryAdd(name, i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : ""))
            {
                throw new UsageException($"option '--{name}' given twice");
            }
        }
        return options;
    }

    /// <summary>
    /// Derives straight from Exception so that the second catch in Run cannot match it.
    /// </summary>
    private sealed class UsageException(string message) : Exception(message);

    /// <summary>
    /// Gives 1 for wrong usage as well, where perft and the game command return 2.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
