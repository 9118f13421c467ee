using BenchmarkDotNet.Running;
using Ostrivel.Benchmarks.Replies;

// dotnet run -c Release --project bench/Ostrivel.Benchmarks -- --filter '*'
// dotnet run -c Release --project bench/Ostrivel.Benchmarks -- replies [--filter Puzzle_159] [--answers answers.tsv]
if (args is ["replies", .. var rest])
{
    return OpponentReplyReport.Run(rest);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
