using BenchmarkDotNet.Running;

// Pick benchmarks on the command line, e.g. `dotnet run -c Release -- --filter '*FixedStep*'`.
BenchmarkSwitcher.FromAssembly(typeof(Pairu.Bench.FixedStepBenchmarks).Assembly).Run(args);
