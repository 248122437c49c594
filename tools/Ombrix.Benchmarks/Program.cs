using BenchmarkDotNet.Running;
using Ombrix.Benchmarks.Budget;

// "budget" measures the game against its speed budget; any other command line chooses benchmarks by name.
if (args is ["budget", .. var rest])
    return Budget.Run(rest);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
