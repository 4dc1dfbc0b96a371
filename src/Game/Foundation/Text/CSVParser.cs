using Engine;

namespace Vortane;

/// <summary>
/// A minimal comma-separated reader meant to be specialised: line 0 is the header, every later line
/// whose first field passes <see cref="VarifyKey"/> goes to <see cref="Parse"/>. Fields are split at
/// every "," with no quoting, and empty fields are kept.
/// </summary>
public class CSVParser
{
    public const string NotReadableMessage = "File not found or not readable";

    /// <summary>The resource being read; cleared when reading ends.</summary>
    protected string? _sourceFile;
    protected TextReader? _reader;
    protected string[]? _Header;

    public virtual void Load()
    {
    }

    public virtual void Parse(string[] inputData)
    {
    }

    public virtual bool VarifyKey(string keyValue) => true;

    /// <summary>Reads the text; without one, reads <see cref="_reader"/> when a subclass set it.</summary>
    public void LoadText(string? text)
    {
        if (text is not null)
            _reader = new StringReader(Util.GetUTF8Encoding(text)!);
        ReadLines();
    }

    /// <summary>Reads the text asset registered at <paramref name="path"/>.</summary>
    public void LoadFile(string path)
    {
        _sourceFile = path;
        var text = Resources.Load<string>(path);
        _reader = text is null ? null : new StringReader(text);
        ReadLines();
    }

    /// <summary>Line 0 becomes the header (true); other lines are parsed when their key passes (true), else skipped (false).</summary>
    public bool ParseData(string[] inputData, int lineCount)
    {
        if (lineCount == 0)
        {
            _Header = inputData;
            return true;
        }
        if (!VarifyKey(inputData[0]))
            return false;
        Parse(inputData);
        return true;
    }

    private void ReadLines()
    {
        if (_reader is null)
        {
            Log.e(NotReadableMessage);
            _sourceFile = null;
            return;
        }
        try
        {
            var number = 0;
            for (var line = _reader.ReadLine(); line is not null; line = _reader.ReadLine())
                ParseData(line.Split(','), number++);
        }
        finally
        {
            _sourceFile = null;
            _reader.Dispose();
            _reader = null;
        }
    }
}
