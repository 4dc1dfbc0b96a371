using System.Text;
using Engine;

namespace Vortane;

/// <summary>Debug dumps: text files named "{name}.txt" in the temporary cache folder, echoed to the log.</summary>
public sealed class UtillText : Component
{
    /// <summary>Writes the text and a line break, replacing any earlier file of that name.</summary>
    public static void WriteString(string contents, string fileName, bool overwrite)
    {
        // The file is replaced whatever the flag says; callers pass true and rely on that.
        _ = overwrite;
        var path = PathOf(fileName);
        File.WriteAllText(path, contents + "\n", new UTF8Encoding(false));
        Engine.Log.Info("File Path  = " + path);
    }

    public static void ReadString(string filename) => Engine.Log.Info(File.ReadAllText(PathOf(filename)));

    public static void Testwrite() => WriteString("Test", "logText", false);

    // A name is one file inside the cache folder; separators or ".." could reach elsewhere.
    private static string PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        return Storage.CacheFolder + "/" + name + ".txt";
    }
}
