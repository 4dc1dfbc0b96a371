/*
 * Turns the argument list into one immutable record in a single left-to-right pass, with no
 * reading of files or environment. Options left out stay null or false, apart from the scene,
 * which falls back to the name the caller passes in. Parsing stops at the first malformed argument
 * with a FormatException, whose message Program.Main prints above the usage text before returning
 * 2. Scene names, paths and the service URL pass through unchecked.
 */
using System.Globalization;

namespace Desktop;

/// <summary>The program's options, parsed from its arguments.</summary>
public sealed record CommandLine(int? Frames, string? Screenshot, string? DataFolder, string Scene, string? Service, bool Help, bool Dev = false, bool Verbose = false, int? Seed = null)
{
    /// <summary>
    /// Not a const because ProgramLog.Kept is an int, and a constant interpolated string may only
    /// contain string constants.
    /// </summary>
    public static readonly string Usage = $"""
        Usage: Vortane [options]
          --frames N         run N frames, then quit cleanly
          --screenshot FILE  write the last frame to FILE as PNG
          --data DIR         keep the game's data in DIR (default: VORTANE_DATA, else the user's data folder)
          --scene NAME       start in the named scene (default: the splash, then the game)
          --service URL      use the service at URL (default: VORTANE_SERVICE_URL, else start one in-process)
          --dev              development run: the developer panel (settings, DEV) and the preference wipe
          --verbose          show every log line on the console, not only errors; debug lines in the log file
          --seed N           start the random generator from N (test runs; play draws from the clock)
          --help             show this text

        The whole log goes to a file in the data folder's {ProgramLog.FolderName}/ (the newest {ProgramLog.Kept} are kept);
        its path is printed at start. Quit by closing the window, Escape then Yes, or Ctrl+C.
        """;

    /// <summary>Parses the arguments; a malformed one throws <see cref="FormatException"/> naming it.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, string defaultScene)
    {
        int? frames = null;
        string? screenshot = null, data = null, service = null;
        var scene = defaultScene;
        var help = false;
        var dev = false;
        var verbose = false;
        int? seed = null;
        // Value moves i onto the value it takes, so i++ then lands on the next option. A repeated
        // option overwrites the earlier one, and --help does not end the loop, so a bad argument
        // after it still throws.
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    var text = Value(args, ref i);
                    // NumberStyles.None refuses signs, spaces and separators, and a number beyond
                    // int fails too; only "0" needs the count check.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0)
                        throw new FormatException($"--frames needs a positive whole number, not '{text}'.");
                    frames = count;
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                case "--data":
                    data = Value(args, ref i);
                    break;
                case "--scene":
                    scene = Value(args, ref i);
                    break;
                case "--service":
                    service = Value(args, ref i);
                    break;
                case "--dev":
                    dev = true;
                    break;
                case "--verbose":
                    verbose = true;
                    break;
                case "--seed":
                    var seedText = Value(args, ref i);
                    // A sign is allowed here: in "--seed -5" the single dash passes Value, and the
                    // seed becomes -5.
                    if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
                        throw new FormatException($"--seed needs a whole number, not '{seedText}'.");
                    seed = parsed;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    throw new FormatException($"Unknown option '{args[i]}'.");
            }
        }
        return new CommandLine(frames, screenshot, data, scene, service, help, dev, verbose, seed);
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Checked before i moves, so the message names the option: "--data --dev" reports --data
        // instead of taking "--dev" as a folder.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new FormatException($"{args[i]} needs a value.");
        return args[++i];
    }
}
