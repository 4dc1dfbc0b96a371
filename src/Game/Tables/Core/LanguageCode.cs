namespace Vortane;

/// <summary>The language slots of the localisation store, in order; also the suffixes of per-language columns.</summary>
public enum LanguageCode
{
    EN = 0,
    KO = 1,
    JA = 2,
    ZH_CN = 3,
    ZH_TW = 4,
    VI = 5,
    TH = 6,
    ES = 7,
    FR = 8,
    DE = 9,
    OutOfIndex = 10,
}
