using System.Diagnostics;
using System.Globalization;
using ChessEngine;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>perft &lt;depth&gt; &lt;position&gt;</c>: counts the leaves of the legal-move tree of a position,
/// given in the board's text form or as the path of a file holding it, and prints nodes, time and
/// nodes per second.
/// </summary>
public static class PerftCommand
{
    private static readonly string Usage =
        $"usage: perft <depth> <position text | file>   (depth 0 to {ChessSolver.MaxPerftDepth})\n" +
        "  position text: optional move=white|black and player=white|black, then the rows from the top,\n" +
        "  separated by '/' or newlines: blank or '.' a hole, 0 an empty tile, PNBRQK white, pnbrqk black\n" +
        "  example: perft 4 \"move=white/k000/0000/0000/000K\"";

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            return Fail(args.Length == 0 ? "perft: missing depth and position" : "perft: missing position");
        }

        // Deeper trees would run for hours or overflow the recursion; the limit is the deepest search the level tool runs.
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var depth) || depth > ChessSolver.MaxPerftDepth)
        {
            return Fail($"perft: depth must be a whole number from 0 to {ChessSolver.MaxPerftDepth}, found '{args[0]}'");
        }

        var argument = string.Join('\n', args[1..]);
        var isFile = File.Exists(argument);
        string text, source;
        try
        {
            (text, source) = isFile ? (File.ReadAllText(argument), argument) : (argument, "position text");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"perft: cannot read '{argument}': {e.Message}");
        }

        ChessSolver solver;
        try
        {
            solver = PositionText.Parse(text, source).CreateSolver(ChessSolverConfig.Puzzle);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return Fail(isFile ? $"perft: {e.Message}" : $"perft: '{argument}' is no file, and as a position: {e.Message}");
        }

        // Such a position counts 0 or nonsense nodes; say why instead.
        if (solver.FindIllegality() is { } illegal)
        {
            Console.Error.WriteLine($"perft: the position is illegal: {illegal}");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var nodes = solver.Perft(depth);
        clock.Stop();
        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"nodes {nodes}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"time {seconds:0.000} s"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"nodes/s {(seconds > 0 ? nodes / seconds : 0):0}"));
        return 0;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
