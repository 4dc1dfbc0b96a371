namespace Engine.Localization;

/// <summary>A localised term: one text slot per language of its source, in the source's order.</summary>
public sealed class TermData
{
    private string?[] texts;

    internal TermData(string term, int languageCount)
    {
        Term = term;
        texts = new string?[languageCount];
    }

    public string Term { get; }

    public int Count => texts.Length;

    /// <summary>The text of a slot; null when the slot was never set or lies beyond the languages.</summary>
    public string? GetText(int languageIndex) =>
        languageIndex >= 0 && languageIndex < texts.Length ? texts[languageIndex] : null;

    public void SetText(int languageIndex, string? text)
    {
        if (languageIndex < 0 || languageIndex >= texts.Length)
            throw new ArgumentOutOfRangeException(nameof(languageIndex), languageIndex, $"Term '{Term}' has {texts.Length} language slots.");
        texts[languageIndex] = text;
    }

    // A language added to the source after the term was made gets an empty slot.
    internal void Resize(int languageCount)
    {
        if (languageCount > texts.Length)
            Array.Resize(ref texts, languageCount);
    }
}
