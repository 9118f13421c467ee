using BenchmarkDotNet.Running;
using Ostrivel.Benchmarks.ChessEngine;
using Ostrivel.Benchmarks.Replies;

// dotnet run -c Release --project bench/Ostrivel.Benchmarks -- --filter '*'
// dotnet run -c Release --project bench/Ostrivel.Benchmarks -- replies [--filter Puzzle_159] [--answers answers.tsv]
// dotnet run -c Release --project bench/Ostrivel.Benchmarks -- mate-vs-stockfish [--rounds 3]
// dotnet run -c Release --project bench/Ostrivel.Benchmarks -- strength [--random 3000] [--filter Puzzle_159]
if (args is ["replies", .. var rest])
{
    return OpponentReplyReport.Run(rest);
}

if (args is ["mate-vs-stockfish", .. var pairing])
{
    return StockfishMatePairing.Run(pairing);
}

if (args is ["strength", .. var proof])
{
    return StrengthReport.Run(proof);
}

if (args is ["mate-positions", .. var count])
{
    return StockfishMatePairing.WritePositions(count);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
