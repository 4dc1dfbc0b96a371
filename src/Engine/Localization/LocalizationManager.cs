namespace Engine.Localization;

/// <summary>
/// The process-wide localisation store: the first source, the current language and the event that
/// tells shown texts to refresh. Main thread only.
/// </summary>
public static class LocalizationManager
{
    private static string? currentLanguage;

    /// <summary>The first (and only) source; tables and the language sheet fill it.</summary>
    public static LanguageSource Source { get; private set; } = new();

    /// <summary>Raised after the current language changes and on <see cref="LocalizeAll"/>.</summary>
    public static event Action? LanguageChanged;

    /// <summary>
    /// The current language's name: the one set last when the source has it, else the source's
    /// first language (null while the source has none).
    /// </summary>
    public static string? CurrentLanguage
    {
        get
        {
            if (Source.GetLanguageIndex(currentLanguage) >= 0)
                return Source.Languages[Source.GetLanguageIndex(currentLanguage)].Name;
            return Source.Languages.Count > 0 ? Source.Languages[0].Name : null;
        }
        set
        {
            if (Source.GetLanguageIndex(value) < 0)
                throw new ArgumentException($"Language '{value}' is not in the source.", nameof(value));
            var changed = !string.Equals(CurrentLanguage, value, StringComparison.OrdinalIgnoreCase);
            currentLanguage = value;
            if (changed)
                LanguageChanged?.Invoke();
        }
    }

    /// <summary>The current language's short code, or empty text while the source has no language.</summary>
    public static string CurrentLanguageCode =>
        CurrentLanguage is { } name ? Source.Languages[Source.GetLanguageIndex(name)].Code : "";

    /// <summary>The text of a term in the current language; null for an unknown term.</summary>
    public static string? GetTranslation(string? term) => Source.GetTranslation(term, CurrentLanguage);

    /// <summary>The text of a term in a named language; null for an unknown term or language.</summary>
    public static string? GetTranslation(string? term, string? languageName) => Source.GetTranslation(term, languageName);

    /// <summary>Asks every shown text to read its term again.</summary>
    public static void LocalizeAll() => LanguageChanged?.Invoke();

    /// <summary>Back to an empty source, no chosen language and no listeners (tests and restarts).</summary>
    public static void Reset()
    {
        Source = new LanguageSource();
        currentLanguage = null;
        LanguageChanged = null;
    }
}
