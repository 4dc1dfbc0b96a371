using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Vortane;

/// <summary>
/// The game's own JSON text reader. It is lenient in the ways stored data relies on: a number is any run
/// that starts with "-" or a digit (an integer without ".", a double with it, 0 when it does not convert),
/// and a bare word other than the lower-case true, false and null reads as null instead of failing.
/// Broken structure (a missing colon, an unclosed string or container) gives no tree at all.
/// </summary>
internal sealed class LenientJsonReader
{
    // PERF: a reader and its buffers (names, element buffers) are kept per thread between parses.
    [ThreadStatic]
    private static LenientJsonReader? idle;
    private const int MostKeysKept = 4096;

    private string text = "";
    private readonly Dictionary<string, string> keys = new();
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> keyLookup;
    // PERF: one builder serves every string with escapes.
    private readonly StringBuilder builder = new();
    private int position;
    // PERF: sibling objects (table rows) tend to have the same size; the last one's is the next one's capacity.
    private int lastObjectSize;
    // PERF: the member names of the last object read at each depth, in order; sibling rows repeat them.
    private readonly List<List<string>> keyOrders = [];
    // PERF: and the texts they held; a text repeated down a column (a kind, a drop list) is made once.
    private readonly List<List<string?>> lastTexts = [];
    private int depth;
    private readonly List<List<object?>> elementBuffers = [];

    // PERF: boxed values are immutable, so the common ones are boxed once for every tree.
    private const long SmallestCached = -128;
    private const long LargestCached = 1023;
    private static readonly double[] PowersOfTen = Enumerable.Range(0, 16).Select(i => Math.Pow(10, i)).ToArray();
    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object[] SmallIntegers = Enumerable.Range((int)SmallestCached, (int)(LargestCached - SmallestCached + 1))
        .Select(i => (object)(long)i)
        .ToArray();

    private LenientJsonReader()
    {
        keyLookup = keys.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The tree of the text's first value, or null when the text is empty or not JSON.</summary>
    public static object? Read(string text)
    {
        var reader = idle ?? new LenientJsonReader();
        idle = null;
        reader.text = text;
        try
        {
            return reader.TryReadValue(out var value) ? value : null;
        }
        finally
        {
            reader.Reset();
            idle = reader;
        }
    }

    /// <summary>Lets go of the text and of every value, keeping the buffers.</summary>
    private void Reset()
    {
        text = "";
        position = 0;
        depth = 0;
        lastObjectSize = 0;
        foreach (var elements in elementBuffers)
            elements.Clear();
        foreach (var order in keyOrders)
            order.Clear();
        foreach (var texts in lastTexts)
            texts.Clear();
        if (keys.Count > MostKeysKept)
            keys.Clear();
    }

    private bool TryReadValue(out object? value)
    {
        value = null;
        SkipWhiteSpace();
        if (position >= text.Length)
            return false;
        var c = text[position];
        switch (c)
        {
            case '{':
                return TryReadObject(out value);
            case '[':
                return TryReadArray(out value);
            case '"':
                if (!TryReadString(null, out var s))
                    return false;
                value = s;
                return true;
            case '}' or ']' or ',' or ':':
                return false;
        }
        if (c == '-' || (c >= '0' && c <= '9'))
        {
            value = ReadNumber();
            return true;
        }
        value = ReadWord();
        return true;
    }

    private bool TryReadObject(out object? value)
    {
        value = null;
        position++;
        var map = new Dictionary<string, object?>(lastObjectSize);
        while (keyOrders.Count <= depth)
        {
            keyOrders.Add([]);
            lastTexts.Add([]);
        }
        // A failed read ends the whole parse, so the depth needs restoring only on success.
        var texts = lastTexts[depth];
        var keyOrder = keyOrders[depth++];
        var memberIndex = 0;
        while (true)
        {
            SkipWhiteSpace();
            if (position >= text.Length)
                return false;
            var c = text[position];
            if (c == '}')
            {
                position++;
                lastObjectSize = map.Count;
                depth--;
                value = map;
                return true;
            }
            if (c == ',')
            {
                position++;
                continue;
            }
            if (c != '"' || !TryReadKey(memberIndex < keyOrder.Count ? keyOrder[memberIndex] : null, out var key))
                return false;
            if (memberIndex < keyOrder.Count)
            {
                keyOrder[memberIndex] = key;
            }
            else
            {
                keyOrder.Add(key);
                texts.Add(null);
            }
            SkipWhiteSpace();
            if (position >= text.Length || text[position] != ':')
                return false;
            position++;
            SkipWhiteSpace();
            object? member;
            if (position < text.Length && text[position] == '"')
            {
                if (!TryReadString(texts[memberIndex], out var s))
                    return false;
                texts[memberIndex] = s;
                member = s;
            }
            else if (!TryReadValue(out member))
            {
                return false;
            }
            memberIndex++;
            map[key] = member;
        }
    }

    private bool TryReadArray(out object? value)
    {
        value = null;
        position++;
        // PERF: elements gather in a buffer kept per depth (one array is open per depth at a time), so each
        // list is made once at its final size.
        while (elementBuffers.Count <= depth)
            elementBuffers.Add([]);
        var elements = elementBuffers[depth++];
        while (true)
        {
            SkipWhiteSpace();
            if (position >= text.Length)
                return false;
            var c = text[position];
            if (c == ']')
            {
                position++;
                depth--;
                var list = new List<object?>(elements.Count);
                list.AddRange(CollectionsMarshal.AsSpan(elements));
                elements.Clear();
                value = list;
                return true;
            }
            if (c == ',')
            {
                position++;
                continue;
            }
            if (!TryReadValue(out var element))
                return false;
            elements.Add(element);
        }
    }

    /// <summary>
    /// PERF: rows of a table repeat the same member names; each distinct plain name is made into a
    /// string once per parse and shared.
    /// </summary>
    private bool TryReadKey(string? expected, out string key)
    {
        var start = position + 1;
        if (expected is not null && start + expected.Length < text.Length && text[start + expected.Length] == '"'
            && text.AsSpan(start, expected.Length).SequenceEqual(expected) && expected.AsSpan().IndexOfAny('"', '\\') < 0)
        {
            key = expected;
            position = start + expected.Length + 1;
            return true;
        }
        var end = text.AsSpan(start).IndexOfAny('"', '\\');
        if (end < 0 || text[start + end] != '"')
            return TryReadString(null, out key);
        var name = text.AsSpan(start, end);
        if (!keyLookup.TryGetValue(name, out key!))
        {
            key = name.ToString();
            keys.Add(key, key);
        }
        position = start + end + 1;
        return true;
    }

    /// <summary>A string; <paramref name="same"/> is given back when the text holds just it (without escapes).</summary>
    private bool TryReadString(string? same, out string value)
    {
        value = "";
        var start = ++position;
        // PERF: most strings hold no escape; they are cut out of the text in one piece.
        var end = text.AsSpan(start).IndexOfAny('"', '\\');
        if (end < 0)
            return false;
        if (text[start + end] == '"')
        {
            value = same is not null && same.Length == end && text.AsSpan(start, end).SequenceEqual(same) ? same : text.Substring(start, end);
            position = start + end + 1;
            return true;
        }
        builder.Clear();
        builder.Append(text, start, end);
        position = start + end;
        while (position < text.Length)
        {
            var c = text[position++];
            if (c == '"')
            {
                value = builder.ToString();
                return true;
            }
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (position >= text.Length || !TryAppendEscape())
                return false;
        }
        return false;
    }

    private bool TryAppendEscape()
    {
        var c = text[position++];
        switch (c)
        {
            case '"' or '\\' or '/':
                builder.Append(c);
                return true;
            case 'b':
                builder.Append('\b');
                return true;
            case 'f':
                builder.Append('\f');
                return true;
            case 'n':
                builder.Append('\n');
                return true;
            case 'r':
                builder.Append('\r');
                return true;
            case 't':
                builder.Append('\t');
                return true;
            case 'u':
                if (position + 4 > text.Length
                    || !ushort.TryParse(text.AsSpan(position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                    return false;
                builder.Append((char)code);
                position += 4;
                return true;
            default:
                return false;
        }
    }

    private object ReadNumber()
    {
        var run = ReadRun();
        if (run.IndexOf('.') < 0)
            return Box(TryReadWhole(run, out var whole) || long.TryParse(run, NumberStyles.Integer, CultureInfo.InvariantCulture, out whole) ? whole : 0L);
        if (TryReadDecimal(run, out var exact))
            return exact;
        return double.TryParse(run, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var fraction) ? fraction : 0.0;
    }

    /// <summary>
    /// PERF: the common fraction of table data, digits "." digits (an optional "-") with at most 15 digits
    /// in all. The digits and the power of ten are both exact doubles, so one division gives the same
    /// correctly rounded value as the general parser.
    /// </summary>
    private static bool TryReadDecimal(ReadOnlySpan<char> run, out double value)
    {
        value = 0;
        var negative = run.Length > 0 && run[0] == '-';
        var digits = negative ? run[1..] : run;
        var point = digits.IndexOf('.');
        if (point < 1 || point == digits.Length - 1 || digits.Length > 16)
            return false;
        long mantissa = 0;
        for (var i = 0; i < digits.Length; i++)
        {
            if (i == point)
                continue;
            var digit = digits[i] - '0';
            if ((uint)digit > 9)
                return false;
            mantissa = (mantissa * 10) + digit;
        }
        value = mantissa / PowersOfTen[digits.Length - point - 1];
        if (negative)
            value = -value;
        return true;
    }

    private static object Box(long value) =>
        value is >= SmallestCached and <= LargestCached ? SmallIntegers[value - SmallestCached] : value;

    /// <summary>PERF: the common run of up to 18 plain digits, with an optional "-", read without the general parser.</summary>
    private static bool TryReadWhole(ReadOnlySpan<char> run, out long value)
    {
        value = 0;
        var negative = run.Length > 0 && run[0] == '-';
        var digits = negative ? run[1..] : run;
        if (digits.Length is 0 or > 18)
            return false;
        foreach (var c in digits)
        {
            var digit = c - '0';
            if ((uint)digit > 9)
                return false;
            value = (value * 10) + digit;
        }
        if (negative)
            value = -value;
        return true;
    }

    private object? ReadWord()
    {
        var run = ReadRun();
        if (run.SequenceEqual("true"))
            return True;
        if (run.SequenceEqual("false"))
            return False;
        return null;
    }

    /// <summary>Reads up to the next white space, structural character or quote.</summary>
    private ReadOnlySpan<char> ReadRun()
    {
        var start = position;
        while (position < text.Length && !IsRunBreak(text[position]))
            position++;
        return text.AsSpan(start, position - start);
    }

    private static bool IsRunBreak(char c) => c < 128 ? AsciiRunBreaks[c] : char.IsWhiteSpace(c);

    // PERF: a table lookup for the common ASCII case; other characters ask the full white-space test.
    private static readonly bool[] AsciiRunBreaks = Enumerable.Range(0, 128)
        .Select(c => c is '{' or '}' or '[' or ']' or ',' or ':' or '"' || char.IsWhiteSpace((char)c))
        .ToArray();

    private void SkipWhiteSpace()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
    }
}
