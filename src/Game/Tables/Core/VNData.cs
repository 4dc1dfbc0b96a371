using Engine.Localization;

namespace Vortane;

/// <summary>
/// The base of every table row: its integer id, and its localised name and description, which live
/// in the localisation store under "name_{id}" and "decript_{id}" rather than in the row.
/// </summary>
public class VNData : ListDataBase
{
    public const string IdColumn = "id";
    public const string NameColumn = "name";
    public const string DescColumn = "decript";
    public const int MissingId = 9999;

    public VNData(JSONObject? data)
    {
        if (data is not null)
            Init(data);
    }

    /// <summary>-1 until a row is read; then the "id" cell, or 9999 when the row has no usable one.</summary>
    public int id { get; set; } = -1;

    public virtual string? name => LocalizationManager.GetTranslation(NameTerm(id));

    public virtual string? nameEng => LocalizationManager.GetTranslation(NameTerm(id), "English");

    public virtual string? desc => LocalizationManager.GetTranslation(DescTerm(id));

    public static string NameTerm(int id) => NameColumn + "_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string DescTerm(int id) => DescColumn + "_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public virtual void Init(JSONObject data) => SetDatas(data, true);

    public virtual void Update(JSONObject data) => SetDatas(data, false);

    /// <summary>Reads the id and registers the row's texts; overrides call this first, then read their own columns.</summary>
    public virtual void SetDatas(JSONObject? data, bool initialize)
    {
        if (data is null)
            return;
        id = data.GetInt(IdColumn, MissingId);
        RegisterTexts(data, NameColumn, NameTerm(id));
        RegisterTexts(data, DescColumn, DescTerm(id));
    }

    /// <summary>
    /// Fills one term from a base column and its per-language columns ("name_KO"): a language column
    /// that is present wins, even when its cell is empty; otherwise the base column. Nothing is
    /// registered when the row has no base column.
    /// </summary>
    public static void RegisterTexts(JSONObject data, string column, string term)
    {
        if (data.Get(column) is null)
            return;
        var source = LocalizationManager.Source;
        var texts = source.AddTerm(term);
        for (var slot = 0; slot < source.Languages.Count; slot++)
        {
            var languageColumn = column + "_" + LanguageName(slot);
            var text = data.GetString(data.Get(languageColumn) is not null ? languageColumn : column);
            texts.SetText(slot, text?.Replace("\\n", "\n", StringComparison.Ordinal));
        }
    }

    private static string LanguageName(int slot) =>
        slot < (int)LanguageCode.OutOfIndex
            ? EnumHelper.FastToString((LanguageCode)slot)
            : slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
