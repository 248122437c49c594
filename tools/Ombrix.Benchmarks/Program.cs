using BenchmarkDotNet.Running;
using Ombrix.Benchmarks.Budget;
using Ombrix.Benchmarks.Frontend;

// "budget" measures the game against its speed budget, "road" the level road's build; any other command line chooses benchmarks by name.
if (args is ["budget", .. var rest])
    return Budget.Run(rest);
if (args is ["road", .. var plates])
    return RoadBuild.Run(plates);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
