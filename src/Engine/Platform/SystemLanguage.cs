using System.Globalization;

namespace Engine;

/// <summary>
/// The user's language, read once: the application's own variable (<c>{prefix}_LANGUAGE</c>), then the
/// POSIX locale variables, then the operating system's UI culture. Answers the English name ("English", "Korean") and the ISO code.
/// </summary>
internal static class SystemLanguage
{
    public const string Setting = "LANGUAGE";

    public static CultureInfo Detect(string variable, Func<string, string?> environment)
    {
        foreach (var name in new[] { variable, "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var culture = Parse(environment(name));
            if (culture is not null)
                return culture;
        }
        var installed = CultureInfo.InstalledUICulture;
        return installed.Equals(CultureInfo.InvariantCulture) ? CultureInfo.GetCultureInfo("en") : installed;
    }

    /// <summary>"ko_KR.UTF-8", "ko-KR" or "ko" give Korean; "C", "POSIX" and unknown codes give none.</summary>
    public static CultureInfo? Parse(string? value)
    {
        if (string.IsNullOrWhiteSpace(value) || value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal))
            return null;
        var code = value.Split('.', '@')[0].Replace('_', '-');
        try
        {
            var culture = CultureInfo.GetCultureInfo(code, predefinedOnly: true);
            return culture.IsNeutralCulture ? culture : culture.Parent;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
