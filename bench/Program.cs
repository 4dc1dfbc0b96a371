using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Bench.FrameLoopBenchmark).Assembly).Run(args);
