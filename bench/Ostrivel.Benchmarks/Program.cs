using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Ostrivel.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
