using Engine;

namespace Vortane.QX;

/// <summary>
/// The older language pack: a tab-separated table "langs" with a "Key" column and one column per
/// language, of which only the current language's texts are kept (the first line of a key wins), a
/// font per language, and the widgets that follow the current language.
/// </summary>
public static partial class LangPack
{
    public const string TableName = "langs";
    public const string LanguagePreference = "LangType";
    public const string KeyColumn = "Key";

    public enum LangType
    {
        KOR = 0,
        ENG = 1,
        CHI_T = 2,
        CHI_S = 3,
        JPN = 4,
        SPA = 5,
        FRE = 6,
        GER = 7,
        OutOfIndex = 8,
    }

    public enum LangCode
    {
        ko = 0,
        en = 1,
        cht = 2,
        chs = 3,
        jp = 4,
        sp = 5,
        re = 6,
        ge = 7,
        OutOfIndex = 8,
    }

    private static readonly Dictionary<string, string> _fontNames = new(StringComparer.Ordinal)
    {
        ["KOR"] = "NotoSansKR-Bold",
        ["ENG"] = "NotoSans-Bold",
        ["JPN"] = "NotoSans-Bold",
        ["SPA"] = "NotoSans-Bold",
        ["FRE"] = "NotoSans-Bold",
        ["GER"] = "NotoSans-Bold",
        ["CHI_T"] = "NotoSansTC-Bold",
        ["CHI_S"] = "NotoSansTC-Bold",
        ["Title"] = "BMHANNA_11yrs_otf",
    };

    private static readonly Dictionary<string, object> mFonts = new(StringComparer.Ordinal);
    private static Dictionary<string, string> mDictionary = new(StringComparer.Ordinal);
    private static string[]? _Header;
    private static bool isLoadTable;
    private static bool fontsLoaded;
    private static string mLanguage = EnumHelper.FastToString(LangType.KOR);

    /// <summary>The stored language (the device preference shared with the preference cache).</summary>
    public static LangType langType
    {
        get => (LangType)Preferences.GetInt(LanguagePreference, 0);
        set => Preferences.SetInt(LanguagePreference, (int)value);
    }

    public static LangCode langCode => (LangCode)(int)langType;

    public static IReadOnlyDictionary<string, object> fonts => mFonts;

    /// <summary>The texts of the current language; reading loads the table first. A new map marks the table loaded.</summary>
    public static Dictionary<string, string> dictionary
    {
        get
        {
            if (!isLoadTable)
                LoadTable(false);
            return mDictionary;
        }
        set
        {
            mDictionary = value;
            isLoadTable |= value is not null;
        }
    }

    /// <summary>The key's text in the current language (loading the table first), or the key itself when absent.</summary>
    public static string Get(string key) =>
        dictionary.TryGetValue(key, out var text) ? Util.GetUTF16Encoding(text) ?? text : key;

    public static bool ContainsKey(string key) => mDictionary.ContainsKey(key);

    public static object? GetFont() => mFonts.GetValueOrDefault(mLanguage);

    internal static object? TitleFont => mFonts.GetValueOrDefault("Title");

    /// <summary>Stores the language, loads the table again and tells every language widget.</summary>
    public static void ChangeLangType(LangType type)
    {
        langType = type;
        LoadTable(false);
        foreach (var widget in LangPackUI.Live.ToList())
            widget.OnChangeLang();
        foreach (var widget in LangPackSpineUI.Live.ToList())
            widget.OnChangeLang();
    }

    public static void LoadTable(bool isLocal)
    {
        mLanguage = EnumHelper.FastToString(langType);
        if (isLocal)
            LoadLocalTable(TableName);
        else
            LoadTable(TableName);
    }

    public static void LoadTable(string fileName)
    {
        BeginLoad();
        LoadFile(fileName);
        EndLoad();
    }

    /// <summary>From the built-in text alone; a device with no stored language takes the system's.</summary>
    public static void LoadLocalTable(string fileName)
    {
        BeginLoad();
        LoadLocalData(fileName);
        EndLoad();
        if (!Preferences.HasKey(LanguagePreference))
            ChangeLangType(FromSystemLanguage(Application.SystemLanguageCode, Application.SystemLanguage));
        else
            mLanguage = EnumHelper.FastToString((LangType)PlayerPrefsManager.GetLang());
    }

    /// <summary>Korean, Japanese, Spanish, French, German and Traditional Chinese have their own; everything else is English.</summary>
    public static LangType FromSystemLanguage(string code, string englishName) => code switch
    {
        "ko" => LangType.KOR,
        "ja" => LangType.JPN,
        "es" => LangType.SPA,
        "fr" => LangType.FRE,
        "de" => LangType.GER,
        "zh" when englishName.Contains("Traditional", StringComparison.Ordinal) => LangType.CHI_T,
        _ => LangType.ENG,
    };

    public static bool VarifyKey(string keyValue) => !string.IsNullOrEmpty(keyValue);

    public static void LoadFont()
    {
        mFonts.Clear();
        foreach (var (language, resource) in _fontNames)
        {
            if (Resources.Load<object>(resource) is { } font)
                mFonts[language] = font;
        }
    }

    /// <summary>Back to nothing loaded (tests and restarts).</summary>
    internal static void Reset()
    {
        mDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        mFonts.Clear();
        _Header = null;
        isLoadTable = fontsLoaded = false;
        mLanguage = EnumHelper.FastToString(LangType.KOR);
    }

    private static void BeginLoad()
    {
        if (!fontsLoaded)
        {
            LoadFont();
            fontsLoaded = true;
        }
        mDictionary.Clear();
    }

    private static void EndLoad()
    {
        _Header = null;
        isLoadTable = true;
    }
}
