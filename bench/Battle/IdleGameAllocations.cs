using System.Globalization;
using Desktop.Scenes.Battle;
using Engine;
using Engine.Skeletal;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using Vortane;
using Vortane.QX;

namespace Bench.Battle;

/// <summary>
/// Bytes the idle game allocates per second of game time: the program's battle scene (the main UI
/// over the idle battle of the first chapter, stage after stage) headless at 60 frames a second,
/// against the embedded local service in this process, after a warm-up. The frame thread's bytes
/// do not depend on the machine's load; the process's bytes add the service and the thread pool.
/// With --types, the allocated types the runtime samples are listed; with --budget KB the run fails
/// when the frame thread allocates more per second.
/// Run: dotnet run -c Release --project bench -- idle-alloc [seconds] [--warm-up SECONDS] [--types] [--budget KB]
/// </summary>
public static class IdleGameAllocations
{
    private const int FramesPerSecond = 60;
    private const double Mebibyte = 1024 * 1024;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 60;
        var warmUp = Option(args, "--warm-up") ?? 30;
        var budget = Option(args, "--budget") ?? double.PositiveInfinity;

        using var game = IdleGame.Start();
        game.Run(warmUp);
        using var sampler = args.Contains("--types") ? new AllocationSampler() : null;
        var thread = GC.GetAllocatedBytesForCurrentThread();
        var process = GC.GetTotalAllocatedBytes(precise: true);
        var collections = GC.CollectionCount(0);
        game.Run(seconds);
        var threadPerSecond = (GC.GetAllocatedBytesForCurrentThread() - thread) / (double)seconds;
        var processPerSecond = (GC.GetTotalAllocatedBytes(precise: true) - process) / (double)seconds;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"idle game (main UI over the idle battle), {seconds} s of game time at {FramesPerSecond} frames/s after {warmUp} s: " +
            $"{threadPerSecond / 1024:F1} KB/s on the frame thread ({threadPerSecond / FramesPerSecond:F0} B per frame), " +
            $"{processPerSecond / 1024:F1} KB/s in the process; {GC.CollectionCount(0) - collections} gen0 collections; " +
            $"{game.DrawCalls} draw calls in the last frame; battle {BattleStage.Existing?.state}, stage {VNRecord.battleRecord?.selectStageInfo?.dataID}"));
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"managed heap {gc.HeapSizeBytes / Mebibyte:F1} MiB ({gc.TotalCommittedBytes / Mebibyte:F1} MiB committed); " +
            $"{game.Textures.Count} textures of {game.Textures.Sum(t => (long)t.Width * t.Height * 4) / Mebibyte:F1} MiB of pixels; " +
            $"resident {Environment.WorkingSet / Mebibyte:F1} MiB (headless)"));
        sampler?.Print();
        if (threadPerSecond / 1024 <= budget)
            return 0;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"The idle game allocates {threadPerSecond / 1024:F1} KB/s, over the budget of {budget} KB/s."));
        return 1;
    }

    private static double? Option(string[] args, string name) =>
        Array.IndexOf(args, name) is var at and >= 0 && at + 1 < args.Length
            ? double.Parse(args[at + 1], CultureInfo.InvariantCulture)
            : null;

    /// <summary>The program's battle scene on a headless host, with the service and kits the program connects.</summary>
    internal sealed class IdleGame : IDisposable
    {
        private readonly string folder;
        private readonly ServiceConnection service;
        private readonly HeadlessHost host;
        private readonly GameServices services;

        private readonly FileLogSink log;

        private IdleGame(string folder, FileLogSink log, ServiceConnection service, HeadlessHost host, GameServices services)
        {
            this.folder = folder;
            this.log = log;
            this.service = service;
            this.host = host;
            this.services = services;
        }

        public int DrawCalls => host.Recorder.DrawCalls;

        public IReadOnlyList<Texture> Textures => host.Recorder.Textures;

        public static IdleGame Start()
        {
            var folder = Path.Combine(Path.GetTempPath(), "vortane-idle-bench-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            // As the program logs: to a file in the data folder, errors on the console too.
            var log = FileLogSink.Open(Path.Combine(folder, "logs"), "vortane", 1);
            Engine.Log.UseSinks(log, new ConsoleLogSink(LogLevel.Error));
            var service = ServiceConnection.OpenAsync([], folder, NullLoggerProvider.Instance, _ => null).GetAwaiter().GetResult();
            Config.BASE_URL = service.Address.ToString().TrimEnd('/');
            // Counted, not kept: the device renderer copies nothing either.
            var host = new HeadlessHost(GameApplication.Description, dataFolder: folder) { Recorder = { KeepsCommands = false } };
            SoundBank.RegisterAll();
            ModelLibrary.Load();
            ModelLibrary.RegisterAll();
            SceneManager.RegisterAll(typeof(BattleScene).Assembly);
            SceneManager.RegisterAll(typeof(GameScene).Assembly);
            SceneManager.LoadScene(BattleScene.SceneName);
            var services = GameServices.Connect(service.Address, folder);
            return new IdleGame(folder, log, service, host, services);
        }

        /// <summary>Runs <paramref name="seconds"/> of game time; the service's replies are taken between frames.</summary>
        public void Run(double seconds)
        {
            var frames = (int)Math.Round(seconds * FramesPerSecond);
            for (var i = 0; i < frames; i++)
                host.Step(1f / FramesPerSecond);
        }

        public void Dispose()
        {
            host.Quit();
            services.Dispose();
            host.Dispose();
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Config.BASE_URL = "";
            Engine.Log.UseSinks(new ConsoleLogSink(LogLevel.Info));
            log.Dispose();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A file the service still holds is left to the temporary folder's clean-up.
            }
        }
    }
}
