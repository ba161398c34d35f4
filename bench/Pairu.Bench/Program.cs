using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

// Pick benchmarks on the command line, e.g. `dotnet run -c Release -- --filter '*FixedStep*'`. Budgets are
// medians, so the median is shown beside the mean.
BenchmarkSwitcher.FromAssembly(typeof(Pairu.Bench.FixedStepBenchmarks).Assembly)
    .Run(args, DefaultConfig.Instance.AddColumn(StatisticColumn.Median));
