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
        using var signals = QuitSignals.Listen();
        // Scenes are found by type: a new ISceneSetup in the game or here needs no edit of this file.
        SceneManager.RegisterAll(typeof(Program).Assembly);
        SceneManager.RegisterAll(System.Reflection.Assembly.Load("Game"));
        if (!SceneManager.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Known: {string.Join(", ", SceneManager.SceneNames.Order())}.");
            return 2;
        }
        StartupTrace.Step("scenes registered");

        // The embedded local service starts before the window, unless a service address is configured.
        // Start-up blocks once here: no frame runs yet, so nothing waits behind it.
        var serviceArgs = options.Service is null ? Array.Empty<string>() : [ServiceConnection.Option, options.Service];
        ServiceConnection service;
        try
        {
            service = ServiceConnection.OpenAsync(serviceArgs, Storage.DataFolder, new ServiceLog()).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"The service could not start: {e.Message}");
            return 1;
        }
        StartupTrace.Step("service started");
        Vortane.Config.BASE_URL = service.Address.ToString().TrimEnd('/');
        // PERF: the first request (which warms the service up) runs while the window opens.
        var reachable = service.IsReachableAsync();
        try
        {
            // A signal during the start ends the program before a window opens.
            return signals.Requested || RunWindow(options, service, reachable, signals) ? 0 : 1;
        }
        finally
        {
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Log.Info("[Desktop] Service stopped");
        }
    }

    /// <summary>Runs the game in its window until it quits; false when no window could be opened.</summary>
    private static bool RunWindow(CommandLine options, ServiceConnection service, Task<bool> reachable, QuitSignals signals)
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
        LogReachable(service, reachable.GetAwaiter().GetResult());
        StartupTrace.Step("service reached");
        signals.Forward(host);
        Log.Info($"[Desktop] Data folder: {Storage.DataFolder}");
        RegisterResources();
        SceneManager.LoadScene(options.Scene);
        StartupTrace.Step($"scene '{options.Scene}' loaded");
        using var services = GameServices.Connect(service.Address, Storage.DataFolder);
        StartupTrace.Step("game services connected");
        host.Run(options.Frames, options.Screenshot);
        return true;
    }

    private static void LogReachable(ServiceConnection service, bool reachable) =>
        Log.Write(reachable ? LogLevel.Info : LogLevel.Warning,
            $"[Desktop] Service {(service.IsEmbedded ? "embedded" : "configured")} at {service.Address}: {(reachable ? "reachable" : "not reachable")}");

    // A new host clears the resource registry, so what every scene may load is registered after it.
    private static void RegisterResources()
    {
        AudioDevice.Open(RaylibAudioBackend.TryOpen);
        ImageCodec.Use(new RaylibImageCodec());
        StartupTrace.Step("audio device opened");
        SoundBank.RegisterAll();
        StartupTrace.Step("sounds registered");
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
        StartupTrace.Step("models loaded");
    }
}
