using Engine;

namespace Vortane.QX;

public static partial class LangPack
{
    /// <summary>The table from the cache folder's "Assets/{name}" when present, else the built-in text of that name.</summary>
    public static void LoadFile(string name)
    {
        var path = Path.Combine(Storage.CacheFolder, "Assets", name);
        Parse(File.Exists(path) ? File.ReadAllText(path) : Resources.Load<string>(name));
    }

    public static void LoadLocalData(string name) => Parse(Resources.Load<string>(name));

    /// <summary>Line 0 is the header; a later line with a first field goes to <see cref="Parse(string[])"/>.</summary>
    public static bool ParseData(string[] inputData, int lineCount)
    {
        if (lineCount == 0)
        {
            _Header = inputData;
            return true;
        }
        if (inputData.Length == 0 || inputData[0].Length == 0)
            return false;
        Parse(inputData);
        return true;
    }

    /// <summary>A line with fewer fields than the header is skipped; a key already read keeps its first text.</summary>
    public static void Parse(string[] inputData)
    {
        if (_Header is null || inputData.Length < _Header.Length)
            return;
        var key = "";
        string? text = null;
        for (var i = 0; i < _Header.Length; i++)
        {
            if (_Header[i] == KeyColumn)
            {
                key = inputData[i];
                continue;
            }
            if (_Header[i].Length > 0 && Util.TryParse<LangType>(_Header[i], out var language) && language != LangType.OutOfIndex && language == langType)
                text = inputData[i].Replace("\\n", "\n", StringComparison.Ordinal);
        }
        if (VarifyKey(key) && text is not null)
            mDictionary.TryAdd(key, text);
    }

    private static void Parse(string? text)
    {
        if (text is null)
        {
            Log.e("[LangPack] File not found or not readable");
            return;
        }
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0 && lines[i].Length == 0)
                continue;
            ParseData(lines[i].Split('\t'), i);
        }
    }
}
