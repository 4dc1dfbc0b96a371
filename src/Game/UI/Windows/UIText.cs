using System.Globalization;
using Engine.Localization;

namespace Vortane;

/// <summary>
/// Texts of the windows: terms of the language sheet, shown as the term itself when the sheet has
/// none, and sheet texts used as format strings, where a malformed one shows as written.
/// </summary>
public static class UIText
{
    private static readonly HashSet<string> reported = [];

    /// <summary>Forgets which missing terms were reported, so each is reported once again.</summary>
    internal static void Reset() => reported.Clear();

    public static string Term(string? key) => string.IsNullOrEmpty(key) ? "" : LocalizationManager.GetTranslation(key) ?? key;

    /// <summary>The term, or <paramref name="fallbackKey"/>'s when <paramref name="key"/> is empty.</summary>
    public static string Term(string? key, string fallbackKey) => Term(string.IsNullOrEmpty(key) ? fallbackKey : key);

    /// <summary>The text formatted with the arguments; a malformed text is shown unformatted and logged once.</summary>
    public static string Format(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
            return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            if (reported.Add(format))
                Log.e($"[UIText] Malformed format text, shown as written: {format}");
            return format;
        }
    }
}
