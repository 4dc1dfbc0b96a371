using Desktop.Scenes;
using Engine;
using Engine.Audio;
using Engine.Desktop;
using Engine.Skeletal;
using Server.Hosting;
using GameServices = Vortane.QX.GameServices;
using GameApplication = Vortane.GameApplication;
using SoundBank = Vortane.QX.SoundBank;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args, Vortane.QX.SplashScene.SceneName);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (DesktopHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        Vortane.QX.DevelopmentMode.Enabled = options.Dev;
        if (options.Seed is { } seed)
            Vortane.Well512.Seed(seed);
        Application.Describe(GameApplication.Description);
        Storage.Configure(options.DataFolder);
        using var logFile = ProgramLog.Start(Storage.DataFolder, options.Verbose);
        StartupTrace.Enabled = options.Verbose;
        StartupTrace.Step("runtime, display check and log");
        // PERF: the embedded service (unless a service address is configured), the models and the sounds
        // get ready on worker threads from here, while the scenes are found and the window opens; each is
        // awaited where it is first needed.
        var serviceArgs = options.Service is null ? Array.Empty<string>() : [ServiceConnection.Option, options.Service];
        var starting = Task.Run(() => ServiceConnection.OpenAsync(serviceArgs, Storage.DataFolder, new ServiceLog()));
        var models = Task.Run(() => ModelLibrary.Load());
        var sounds = Task.Run(SoundBank.Synthesise);
        using var signals = QuitSignals.Listen();
        // Scenes are found by type: a new ISceneSetup in the game or here needs no edit of this file.
        SceneManager.RegisterAll(typeof(Program).Assembly);
        SceneManager.RegisterAll(System.Reflection.Assembly.Load("Game"));
        if (!SceneManager.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Known: {string.Join(", ", SceneManager.SceneNames.Order())}.");
            StopStarted(starting);
            return 2;
        }
        StartupTrace.Step("scenes registered");
        try
        {
            // A signal during the start ends the program before a window opens.
            return signals.Requested || RunWindow(options, starting, new StartingContent(models, sounds), signals) ? 0 : 1;
        }
        catch (ServiceStartException e)
        {
            Console.Error.WriteLine($"The service could not start: {e.InnerException!.Message}");
            return 1;
        }
        finally
        {
            StopStarted(starting);
        }
    }

    /// <summary>Stops the embedded service once its start has ended, however the run ended.</summary>
    private static void StopStarted(Task<ServiceConnection> starting)
    {
        if (Finished(starting) is { } started)
        {
            started.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Log.Info("[Desktop] Service stopped");
        }
    }

    /// <summary>Runs the game in its window until it quits; false when no window could be opened.</summary>
    private static bool RunWindow(CommandLine options, Task<ServiceConnection> starting, StartingContent content, QuitSignals signals)
    {
        DesktopHost opened;
        try
        {
            opened = DesktopHost.Open(GameApplication.Description);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return false;
        }
        using var host = opened;
        StartupTrace.Step("window opened");
        var service = Await(starting);
        StartupTrace.Step("service started");
        Vortane.Config.BASE_URL = service.Address.ToString().TrimEnd('/');
        // The first request (which warms the service up) runs behind the first frames; its answer is only logged.
        _ = service.IsReachableAsync().ContinueWith(reached => LogReachable(service, reached.GetAwaiter().GetResult()), TaskContinuationOptions.OnlyOnRanToCompletion);
        signals.Forward(host);
        Log.Info($"[Desktop] Data folder: {Storage.DataFolder}");
        RegisterResources(content);
        SceneManager.LoadScene(options.Scene);
        StartupTrace.Step($"scene '{options.Scene}' loaded");
        using var services = GameServices.Connect(service.Address, Storage.DataFolder);
        StartupTrace.Step("game services connected");
        host.Run(options.Frames, options.Screenshot);
        return true;
    }

    /// <summary>The started service; a start that failed for a reason the player can mend ends the program with it.</summary>
    private static ServiceConnection Await(Task<ServiceConnection> starting)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            throw new ServiceStartException(e);
        }
    }

    /// <summary>The service once its start has ended, or null when it failed: stopped at the end however the run ended.</summary>
    private static ServiceConnection? Finished(Task<ServiceConnection> starting)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static void LogReachable(ServiceConnection service, bool reachable) =>
        Log.Write(reachable ? LogLevel.Info : LogLevel.Warning,
            $"[Desktop] Service {(service.IsEmbedded ? "embedded" : "configured")} at {service.Address}: {(reachable ? "reachable" : "not reachable")}");

    // A new host clears the resource registry, so what every scene may load is registered after it.
    private static void RegisterResources(StartingContent content)
    {
        AudioDevice.Open(RaylibAudioBackend.TryOpen);
        ImageCodec.Use(new RaylibImageCodec());
        StartupTrace.Step("audio device opened");
        SoundBank.Register(content.Sounds.GetAwaiter().GetResult());
        StartupTrace.Step("sounds registered");
        content.Models.GetAwaiter().GetResult();
        ModelLibrary.RegisterAll();
        StartupTrace.Step("models loaded");
    }

    /// <summary>What the window needs that is read and made on worker threads while it opens.</summary>
    private sealed record StartingContent(Task Models, Task<IReadOnlyList<SoundBank.Sound>> Sounds);

    private sealed class ServiceStartException(Exception reason) : Exception(reason.Message, reason);
}
