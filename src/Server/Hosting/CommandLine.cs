/*
 * Turns the program's arguments into a fixed set of values, lays them over the service options and
 * writes the help text. Parse walks the arguments once and throws ArgumentException, with a
 * message fit for the user, on an unknown option or a bad value. ApplyTo then copies the port and
 * table folder; Help and DataFolder are left for the caller to act on.
 */
using System.Globalization;
using System.Text;

namespace Server.Hosting;

/// <summary>The standalone program's options: --data, --port, --tables and --help.</summary>
internal sealed class CommandLine
{
    public bool Help { get; private init; }
    public string? DataFolder { get; private init; }
    /// <summary>
    /// Null means not given; 0 is a real value that asks for a free port.
    /// </summary>
    public int? Port { get; private init; }
    public string? TableFolder { get; private init; }

    /// <summary>
    /// A repeated option overrides the earlier one. Parsing goes on after --help, so a later
    /// unknown option still throws.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        string? data = null, tables = null;
        int? port = null;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h": help = true; break;
                case "--data": data = Value(args, ref i); break;
                case "--tables": tables = Value(args, ref i); break;
                case "--port":
                    var text = Value(args, ref i);
                    // NumberStyles.None accepts digits alone, so "-1", "+80" and " 80" fail to
                    // parse and just the upper bound needs a check; 65536 parses but is refused.
                    port = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= 65535
                        ? number
                        : throw new ArgumentException($"--port needs a port number from 0 to 65535, not '{text}'.");
                    break;
                default: throw new ArgumentException($"Unknown option '{args[i]}'. Use --help for the options.");
            }
        }
        return new CommandLine { Help = help, DataFolder = data, Port = port, TableFolder = tables };
    }

    /// <summary>
    /// An option that was not given leaves the existing setting as it is.
    /// </summary>
    public void ApplyTo(ServiceOptions options)
    {
        if (Port is { } port)
            options.Port = port;
        if (TableFolder is { } tables)
            options.TableFolder = tables;
    }

    public static string HelpText()
    {
        var text = new StringBuilder();
        text.AppendLine("Local game service: the game server endpoints and the game-backend service on 127.0.0.1.");
        text.AppendLine();
        text.AppendLine("Options:");
        text.AppendLine("  --data DIR     data folder (database, signing key, service.json); also " + ServiceOptions.DataFolderVariable);
        text.AppendLine("  --port N       loopback port, 0 picks a free one");
        text.AppendLine("  --tables DIR   folder of the table sources *.tsv");
        text.AppendLine("  --help         this text");
        text.AppendLine();
        text.Append(Operators.OperatorCommand.Usage());
        text.AppendLine();
        text.AppendLine($"Settings, in {ServiceOptions.FileName} of the data folder (JSON) or the environment:");
        // The list comes from the settings table itself, so a setting added there shows up here.
        foreach (var (name, help) in ServiceEnvironment.Settings)
            text.AppendLine($"  {name,-18} {ServiceEnvironment.VariableName(name),-38} {help}");
        text.AppendLine();
        text.AppendLine("The envelope password and salt are the shared settings (settings.json, VORTANE_ENVELOPE_PASSWORD, VORTANE_ENVELOPE_SALT).");
        return text.ToString();
    }

    /// <summary>
    /// Advances i onto the value, so the loop's own step lands on the next option: for "--port 80",
    /// i goes from 0 to 1 here and to 2 in the loop. When the value is missing, i is already past
    /// the end, so i - 1 names the option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i) =>
        ++i < args.Count ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value.");
}
