using Engine.Localization;

namespace Vortane.QX;

/// <summary>
/// Texts kept in the row itself, one per <see cref="LanguageCode"/> slot: the column with the
/// language's suffix when the row has it, else the base column.
/// </summary>
public static class LanguageTexts
{
    /// <summary>Ten texts, or null when the row has no base column.</summary>
    public static string[]? Read(JSONObject row, string column)
    {
        if (row.Get(column) is null)
            return null;
        var texts = new string[(int)LanguageCode.OutOfIndex];
        for (var slot = 0; slot < texts.Length; slot++)
        {
            var languageColumn = column + "_" + EnumHelper.FastToString((LanguageCode)slot);
            texts[slot] = TableCell.Text(row, row.Get(languageColumn) is not null ? languageColumn : column) ?? "";
        }
        return texts;
    }

    /// <summary>The text of the current language's slot; empty without texts or for a slot past them.</summary>
    public static string Current(string[]? texts)
    {
        var slot = LocalizationManager.Source.GetLanguageIndex(LocalizationManager.CurrentLanguage);
        return texts is not null && slot >= 0 && slot < texts.Length ? texts[slot] : "";
    }
}
