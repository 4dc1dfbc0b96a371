namespace Engine.Localization;

/// <summary>
/// A store of terms over an ordered list of languages. Every term holds one text per language, in
/// the order of <see cref="Languages"/>; callers address slots by that index.
/// </summary>
public sealed class LanguageSource
{
    private readonly List<LanguageData> languages = [];
    private readonly Dictionary<string, TermData> terms = new(StringComparer.Ordinal);

    public IReadOnlyList<LanguageData> Languages => languages;

    public IReadOnlyCollection<TermData> Terms => terms.Values;

    /// <summary>Adds a language at the end of the order; an existing name keeps its slot. Returns the slot.</summary>
    public int AddLanguage(string name, string code)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var index = GetLanguageIndex(name);
        if (index >= 0)
            return index;
        languages.Add(new LanguageData(name, code));
        foreach (var term in terms.Values)
            term.Resize(languages.Count);
        return languages.Count - 1;
    }

    /// <summary>The slot of a language by name (case ignored), or -1.</summary>
    public int GetLanguageIndex(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return languages.FindIndex(l => string.Equals(l.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The term of that key, made with empty slots when it is new.</summary>
    public TermData AddTerm(string term)
    {
        ArgumentNullException.ThrowIfNull(term);
        if (!terms.TryGetValue(term, out var data))
        {
            data = new TermData(term, languages.Count);
            terms.Add(term, data);
        }
        return data;
    }

    public TermData? GetTermData(string? term) =>
        term is not null && terms.TryGetValue(term, out var data) ? data : null;

    public bool ContainsTerm(string? term) => term is not null && terms.ContainsKey(term);

    /// <summary>The text of a term in a named language; null for an unknown term or language.</summary>
    public string? GetTranslation(string? term, string? languageName)
    {
        var data = GetTermData(term);
        var index = GetLanguageIndex(languageName);
        return data is null || index < 0 ? null : data.GetText(index);
    }

    public void ClearAll()
    {
        languages.Clear();
        terms.Clear();
    }

    /// <summary>
    /// Replaces the whole source with the languages and terms of a sheet (layout in
    /// docs/localization.md). The sheet is read completely first, so a malformed one raises a
    /// <see cref="FormatException"/> and leaves the source as it was.
    /// </summary>
    public void ImportCsv(string csv)
    {
        var sheet = LanguageSheet.Parse(csv);
        ClearAll();
        foreach (var language in sheet.Languages)
            AddLanguage(language.Name, language.Code);
        foreach (var (key, texts) in sheet.Rows)
        {
            var term = AddTerm(key);
            for (var i = 0; i < texts.Count; i++)
                term.SetText(i, texts[i]);
        }
    }
}
