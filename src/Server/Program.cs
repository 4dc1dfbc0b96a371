/*
 * Runs either one operator command or the service itself, and turns the outcome into an exit code.
 * Main offers the arguments to OperatorCommand first; otherwise CommandLine parses them,
 * ServiceOptions loads the settings and LocalService runs until shutdown. The codes are 0 for
 * success, 2 for refused input and 1 for an operation that failed.
 */
using Server.Hosting;
using Server.Operators;

namespace Server;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // Comes first so that an operator command neither reaches CommandLine.Parse nor starts a
        // service.
        if (OperatorCommand.Handles(args))
            return await RunOperatorCommandAsync(args);
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            await Console.Error.WriteLineAsync(e.Message);
            return 2;
        }
        if (line.Help)
        {
#pragma warning disable RS0030 // The help text is the program's answer on standard output.
            Console.Write(CommandLine.HelpText());
#pragma warning restore RS0030
            return 0;
        }
        try
        {
            var options = ServiceOptions.Load(line.DataFolder);
            // Applied after loading, so the command line acts on the loaded settings.
            line.ApplyTo(options);
            await using var service = await LocalService.StartAsync(options);
            await service.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            await Console.Error.WriteLineAsync(e.Message);
            return 1;
        }
    }

    private static async Task<int> RunOperatorCommandAsync(string[] args)
    {
        try
        {
            await Console.Out.WriteLineAsync(await OperatorCommand.RunAsync(args, Environment.GetEnvironmentVariable, TimeProvider.System));
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or Backend.ApiException)
        {
            // A store's ApiException counts as refused input, like a bad option.
            await Console.Error.WriteLineAsync(e.Message);
            return 2;
        }
        catch (InvalidOperationException e)
        {
            await Console.Error.WriteLineAsync(e.Message);
            return 1;
        }
    }
}
