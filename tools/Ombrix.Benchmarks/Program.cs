using BenchmarkDotNet.Running;

// Every benchmark of the game, chosen by name on the command line.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
