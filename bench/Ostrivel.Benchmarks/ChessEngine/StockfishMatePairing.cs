using System.Diagnostics;
using System.Globalization;
using ChessEngine;

namespace Ostrivel.Benchmarks.ChessEngine;

/// <summary>
/// <c>mate-vs-stockfish [--rounds n]</c>: our mate-in-N search (the best move at 2N − 1 plies) against
/// Stockfish's <c>go mate N</c> on the same standard 8x8 positions, in one run, and the ratio of the
/// times. Stockfish is only a timing reference, asked over UCI as a separate process; where it is not
/// installed the pairing is skipped with a line saying so. <c>mate-positions [count]</c> writes a new
/// position set from seeded random boards (mates in 1 to 3 that our engine proves).
/// </summary>
/// <remarks>
/// The positions suit both rule sets: no castling rights, no pawn that could step two squares or
/// promote within the mate, so both engines play the same game.
/// </remarks>
internal static class StockfishMatePairing
{
    private const string PositionsFile = "MatePositions.txt";

    public static int Run(string[] args)
    {
        var rounds = Option(args, "--rounds") is { } r ? int.Parse(r, CultureInfo.InvariantCulture) : 3;
        var positions = Load();
        var ours = TimeOurs(positions, rounds, out var ourFailures);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{positions.Count} positions (mates in 1 to 3), {rounds} rounds: ours {ours.TotalMilliseconds / (rounds * positions.Count):0.00} ms a position{(ourFailures > 0 ? $", {ourFailures} not found as mate in N" : "")}"));

        if (FindStockfish() is not { } stockfish)
        {
            Console.WriteLine("Stockfish not installed (looked on PATH and in /usr/games): the pairing is skipped");
            return 0;
        }

        var theirs = TimeStockfish(stockfish, positions, rounds, out var disagreements);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Stockfish ({stockfish}) go mate N: {theirs.TotalMilliseconds / (rounds * positions.Count):0.00} ms a position{(disagreements > 0 ? $", {disagreements} answers without that mate" : "")}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio ours / Stockfish: {ours / theirs:0.00}"));
        return 0;
    }

    /// <summary>Writes <paramref name="args"/>[0] (160 by default) positions, mates in 1 to 3 in equal parts, as "N fen" lines.</summary>
    public static int WritePositions(string[] args)
    {
        var count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 160;
        var random = new Random(20261227);
        var lines = new List<string>();
        for (var n = 1; n <= 3; n++)
        {
            var wanted = (count / 3) + (n <= count % 3 ? 1 : 0);
            while (wanted > 0)
            {
                var fen = RandomFen(random);
                if (ShortestMate(fen, n) == n)
                {
                    lines.Add($"{n} {fen}");
                    wanted--;
                }
            }
        }

        File.WriteAllLines(PositionsFile, lines);
        Console.WriteLine($"wrote {lines.Count} positions to {Path.GetFullPath(PositionsFile)}");
        return 0;
    }

    private static List<(int Moves, string Fen)> Load()
    {
        var path = Path.Combine(System.AppContext.BaseDirectory, "ChessEngine", PositionsFile);
        return [.. File.ReadAllLines(path)
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => (int.Parse(l[..l.IndexOf(' ')], CultureInfo.InvariantCulture), l[(l.IndexOf(' ') + 1)..]))];
    }

    private static TimeSpan TimeOurs(List<(int Moves, string Fen)> positions, int rounds, out int failures)
    {
        failures = 0;
        var parsed = positions.Select(p => (p.Moves, Position: PositionText.Parse(ToPositionText(p.Fen)))).ToList();

        // One untimed pass settles the JIT.
        foreach (var (moves, position) in parsed)
        {
            Solve(position, moves);
        }

        var clock = Stopwatch.StartNew();
        for (var round = 0; round < rounds; round++)
        {
            foreach (var (moves, position) in parsed)
            {
                if (!Solve(position, moves))
                {
                    failures++;
                }
            }
        }

        failures /= rounds;
        return clock.Elapsed;
    }

    private static bool Solve(BoardPosition position, int moves)
    {
        var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { Depth = (2 * moves) - 1 });
        return solver.TryGetBestMove(out var best) && best.LeadsToCheckMate && best.Depth == (2 * moves) - 1;
    }

    private static TimeSpan TimeStockfish(string path, List<(int Moves, string Fen)> positions, int rounds, out int disagreements)
    {
        disagreements = 0;
        using var process = Process.Start(new ProcessStartInfo(path)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException($"Could not start {path}");
        var input = process.StandardInput;
        var output = process.StandardOutput;
        void Send(string line) => input.WriteLine(line);
        string Await(string prefix)
        {
            string? line;
            while ((line = output.ReadLine()) is not null && !line.StartsWith(prefix, StringComparison.Ordinal))
            {
            }

            return line ?? throw new InvalidOperationException("Stockfish ended early");
        }

        Send("uci");
        Await("uciok");
        Send("setoption name Threads value 1");
        var elapsed = TimeSpan.Zero;
        for (var round = -1; round < rounds; round++)
        {
            foreach (var (moves, fen) in positions)
            {
                Send("ucinewgame");
                Send($"position fen {fen}");
                Send("isready");
                Await("readyok");
                var clock = Stopwatch.StartNew();
                Send($"go mate {moves}");
                var found = false;
                string? line;
                while ((line = output.ReadLine()) is not null && !line.StartsWith("bestmove", StringComparison.Ordinal))
                {
                    found |= line.Contains($"score mate {moves} ", StringComparison.Ordinal);
                }

                // The first round only warms Stockfish up, as ours does.
                if (round >= 0)
                {
                    elapsed += clock.Elapsed;
                    disagreements += found ? 0 : 1;
                }
            }
        }

        Send("quit");
        process.WaitForExit(2000);
        disagreements /= Math.Max(1, rounds);
        return elapsed;
    }

    private static string? FindStockfish()
    {
        var dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/games");
        return dirs.Select(d => Path.Combine(d, "stockfish")).FirstOrDefault(File.Exists);
    }

    /// <summary>A FEN board (ranks from the top, digits for empty runs) in our position text, white's pawns moving up.</summary>
    private static string ToPositionText(string fen)
    {
        var fields = fen.Split(' ');
        var rows = fields[0].Split('/').Select(rank => string.Concat(rank.Select(c => char.IsDigit(c) ? new string('0', c - '0') : c.ToString())));
        return $"move={(fields[1] == "w" ? "white" : "black")}/player=white/{string.Join('/', rows)}";
    }

    /// <summary>
    /// Both kings apart and not in check for the side not to move, a few pieces each; pawns only where
    /// they can neither step two squares nor promote within three moves.
    /// </summary>
    private static string RandomFen(Random random)
    {
        var board = new char[64];
        Array.Fill(board, '.');
        int Free()
        {
            int square;
            do
            {
                square = random.Next(64);
            }
            while (board[square] != '.');
            return square;
        }

        board[Free()] = 'K';
        board[Free()] = 'k';
        foreach (var white in new[] { true, false })
        {
            var pieces = random.Next(1, 5);
            for (var i = 0; i < pieces; i++)
            {
                var kind = "pnbrq"[random.Next(5)];
                var square = Free();
                var rank = square / 8;
                if (kind == 'p' && (white ? rank is < 2 or > 3 : rank is < 4 or > 5))
                {
                    continue;
                }

                board[square] = white ? char.ToUpperInvariant(kind) : kind;
            }
        }

        var ranks = new List<string>();
        for (var rank = 7; rank >= 0; rank--)
        {
            var text = "";
            var empty = 0;
            for (var file = 0; file < 8; file++)
            {
                var c = board[(rank * 8) + file];
                if (c == '.')
                {
                    empty++;
                    continue;
                }

                text += (empty > 0 ? empty.ToString(CultureInfo.InvariantCulture) : "") + c;
                empty = 0;
            }

            ranks.Add(text + (empty > 0 ? empty.ToString(CultureInfo.InvariantCulture) : ""));
        }

        return $"{string.Join('/', ranks)} {(random.Next(2) == 0 ? "w" : "b")} - - 0 1";
    }

    /// <summary>The shortest mate for the side to move up to <paramref name="most"/> moves, 0 when there is none or the position is not legal.</summary>
    private static int ShortestMate(string fen, int most)
    {
        var position = PositionText.Parse(ToPositionText(fen));
        // Over already, or illegal: the side not to move stands in check.
        var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { Depth = 1 });
        if (solver.IsGameOver(out _) || solver.MoveGenerator.IsInCheck(solver.Board, !solver.Board.IsWhiteToMove))
        {
            return 0;
        }

        for (var n = 1; n <= most; n++)
        {
            if (Solve(position, n))
            {
                return n;
            }
        }

        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
