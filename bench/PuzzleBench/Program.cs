using BenchmarkDotNet.Running;

// PuzzleBench: times one move of the block puzzle on the board's own rules.
//   dotnet run -c Release --project bench/PuzzleBench            all benchmarks
//   dotnet run -c Release --project bench/PuzzleBench -- --filter '*Move*'
BenchmarkSwitcher.FromAssembly(typeof(ClawBlocks.PuzzleBench.MoveBenchmark).Assembly).Run(args.Length == 0 ? new[] { "--filter", "*" } : args);
