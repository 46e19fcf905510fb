using Longshot.Benchmarks.Audio;
using Longshot.Benchmarks.Headless;

if (args.Length > 0 && args[0] == HeadlessBattleBenchmark.Command) return HeadlessBattleBenchmark.Run(args);
if (args.Length > 0 && args[0] == AudioGapReport.Command) return AudioGapReport.Run(args);
if (args.Length > 0 && args[0] == SoundLevelReport.Command) return SoundLevelReport.Run(args);
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Longshot.Benchmarks.FrameBenchmark).Assembly).Run(args);
return 0;
