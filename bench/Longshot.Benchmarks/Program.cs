
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Longshot.Benchmarks.FrameBenchmark).Assembly).Run(args);
