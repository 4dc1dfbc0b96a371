/*
 * Picks a run by the first argument: a known word starts that tool with the remaining arguments
 * and returns its result as the exit code, while anything else goes whole to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

// The length test must come first, as args[0] throws on an empty array; "soak 10" passes on just
// "10".
if (args.Length > 0 && args[0] == "service-load")
    return await Bench.Service.ServiceLoad.RunAsync(args[1..]);
if (args.Length > 0 && args[0] == "chat-load")
    return await Bench.Service.ChatLoad.RunAsync(args[1..]);
if (args.Length > 0 && args[0] == "frame-alloc")
    return Bench.Battle.BattleFrameAllocations.Run(args[1..]);
if (args.Length > 0 && args[0] == "idle-alloc")
    return Bench.Battle.IdleGameAllocations.Run(args[1..]);
if (args.Length > 0 && args[0] == "soak")
    return Bench.Battle.BattleSoak.Run(args[1..]);
if (args.Length > 0 && args[0] == "frame-cpu")
    return Bench.Rendering.WindowFrameCost.Run(args[1..]);
if (args.Length > 0 && args[0] == "bare-window")
    return Bench.Rendering.WindowFrameCost.RunBareWindow(args[1..]);
if (args.Length > 0 && args[0] == "startup")
    return Bench.Startup.StartupTimes.Run(args[1..]);
if (args.Length > 0 && args[0] == "smoke")
    return Bench.Smoke.Run(args[1..]);
if (args.Length > 0 && args[0] == "progress")
    return Bench.Progress.ProgressSimulation.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Bench.FrameLoopBenchmark).Assembly).Run(args);
return 0;
