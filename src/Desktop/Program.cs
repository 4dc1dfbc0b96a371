using Desktop.Scenes;
using Engine;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args, PlaceholderScene.SceneName);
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

        Storage.Configure(options.DataFolder);
        // Scenes are found by type: a new ISceneSetup in the game or here needs no edit of this file.
        SceneManager.RegisterAll(typeof(Program).Assembly);
        SceneManager.RegisterAll(System.Reflection.Assembly.Load("Game"));
        if (!SceneManager.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Known: {string.Join(", ", SceneManager.SceneNames.Order())}.");
            return 2;
        }

        // The embedded local service starts here, before the window, unless a service address is configured.

        using var host = DesktopHost.Open("Vortane");
        Log.Info($"[Desktop] Data folder: {Storage.DataFolder}");
        SceneManager.LoadScene(options.Scene);
        host.Run(options.Frames, options.Screenshot);
        return 0;
    }
}
