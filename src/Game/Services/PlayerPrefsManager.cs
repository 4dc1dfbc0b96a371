/*
 * Answers questions about stored player options and login state, from memory once loaded and from
 * the device preferences before that. GetPlayerPrefsData fills the static fields and raises
 * isGetData; the cached getters choose their source by that flag, so they work in either state.
 * RemovePlayerPrefsData lowers it again, and RemoveData reloads at once. GetLang and SetLangType
 * bypass the cache. On/off options are ints where 1 alone means on.
 */
using System.Globalization;
using Engine;

namespace Vortane.QX;

/// <summary>
/// A cache over the device preferences for an older set of player options, login markers and times.
/// The partner platform's token ("TamselAT") and cookie ("Cookie") are credentials: they live in the
/// backend kit's owner-only credential file, never in the plain preferences, and are never logged.
/// </summary>
public static partial class PlayerPrefsManager
{
    public const string DateFormat = "yyyyMMddHHmmss";
    /// <summary>
    /// Must fit DateFormat: ParseDate parses it without a fallback, and static field initializers
    /// do so too, so a mismatch would throw before the class could be used.
    /// </summary>
    public const string DefaultDate = "19700101120000";

    private static bool isGetData;
    private static int langType;
    private static int musicOn = 1;
    private static int sfxOn = 1;
    private static int serverPushOn = 1;
    /// <summary>
    /// The -1 marks a count not read yet; the playCount getter goes to the store in that state and
    /// gives 0 for a missing key.
    /// </summary>
    private static int mPlayCount = -1;
    private static DateTime showTimeForAD = ParseDate(DefaultDate);
    private static DateTime showTimeForCRM = ParseDate(DefaultDate);
    private static int isUnzipUnitAsset;
    private static int alreadyLogin;
    private static int isTamselLogin;
    private static string cookie = "";
    private static int isShowReviewPopup;
    private static string gameVersion = "";
    private static int selectSlotNum = 1;

    /// <summary>Fills the cache from the store once.</summary>
    public static void GetPlayerPrefsData()
    {
        if (isGetData)
            return;
        // A missing key gives 0 for a Korean system language and 1 for others; the choice fills
        // the cache only and is not stored.
        langType = Preferences.GetInt("LangType", Application.SystemLanguageCode == "ko" ? 0 : 1);
        musicOn = Preferences.GetInt("MusicOn", 1);
        sfxOn = Preferences.GetInt("SFXOn", 1);
        serverPushOn = Preferences.GetInt("serverPushOn", 1);
        mPlayCount = Preferences.GetInt("PlayCount", 0);
        showTimeForAD = ReadDate("showTimeForAD");
        showTimeForCRM = ReadDate("showTimeForCRM");
        isUnzipUnitAsset = Preferences.GetInt("isUnzipUnitAsset", 0);
        alreadyLogin = Preferences.GetInt("AlreadyLogin", 0);
        isTamselLogin = Preferences.GetInt("IsTamselLogin", 0);
        // Needs a connected backend kit: without one the cookie loads as empty and stays so in the
        // cache until it is set or loaded again.
        cookie = Credential(CookieKey);
        isShowReviewPopup = Preferences.GetInt("isShowReviewPopup", 0);
        gameVersion = Preferences.GetString("gameVersion", "");
        selectSlotNum = Preferences.GetInt("selectSlotNum", 1);
        // Raised last, so a read that throws leaves the flag down and the next call starts over.
        isGetData = true;
    }

    /// <summary>Deletes the cached keys (not the partner token and id) and empties the cache.</summary>
    public static void RemovePlayerPrefsData()
    {
        // Keys must match those GetPlayerPrefsData reads; one left out here would come back with
        // its old value on the next load.
        foreach (var key in new[] { "LangType", "MusicOn", "SFXOn", "PlayCount", "showTimeForAD", "isUnzipUnitAsset", "AlreadyLogin", "IsTamselLogin",
                     "serverPushOn", "selectSlotNum", "showTimeForCRM", "isShowReviewPopup", "gameVersion" })
            Preferences.DeleteKey(key);
        // The cookie lives in the credential file, so deleting a preference key would not clear
        // it; it is overwritten with empty text.
        KeepCredential(CookieKey, "");
        isGetData = false;
    }

    /// <summary>
    /// Works because removal lowers the flag; otherwise the load would return early and the old
    /// values would stay cached.
    /// </summary>
    public static void RemoveData()
    {
        RemovePlayerPrefsData();
        GetPlayerPrefsData();
    }

    public static int playCount
    {
        get => isGetData ? mPlayCount : Preferences.GetInt("PlayCount", 0);
        set
        {
            mPlayCount = value;
            Preferences.SetInt("PlayCount", value);
        }
    }

    public static bool IsUnzipUnitAsset
    {
        get
        {
            isUnzipUnitAsset = isGetData ? isUnzipUnitAsset : Preferences.GetInt("isUnzipUnitAsset", 0);
            return isUnzipUnitAsset == 1;
        }
        set
        {
            isUnzipUnitAsset = value ? 1 : 0;
            Preferences.SetInt("isUnzipUnitAsset", isUnzipUnitAsset);
        }
    }

    public static bool IsShowReviewPopup()
    {
        isShowReviewPopup = isGetData ? isShowReviewPopup : Preferences.GetInt("isShowReviewPopup", 0);
        return isShowReviewPopup == 1;
    }

    public static string GameVersion()
    {
        gameVersion = isGetData ? gameVersion : Preferences.GetString("gameVersion", "");
        return gameVersion;
    }

    public static DateTime GetShowTimeForCRM() => isGetData ? showTimeForCRM : ReadDate("showTimeForCRM");

    public static DateTime GetShowTimeForAD() => isGetData ? showTimeForAD : ReadDate("showTimeForAD");

    public static int GetSelectSlotNumber() => isGetData ? selectSlotNum : Preferences.GetInt("selectSlotNum", 1);

    public static bool IsLangDefault() => (isGetData ? langType : Preferences.GetInt("LangType", 0)) == 0;

    public static bool IsOnMusic() => (isGetData ? musicOn : Preferences.GetInt("MusicOn", 1)) == 1;

    public static bool IsOnSFX() => (isGetData ? sfxOn : Preferences.GetInt("SFXOn", 1)) == 1;

    public static bool IsOnServerPush() => (isGetData ? serverPushOn : Preferences.GetInt("serverPushOn", 1)) == 1;

    public static bool IsAlreadyLogin() => (isGetData ? alreadyLogin : Preferences.GetInt("AlreadyLogin", 0)) == 1;

    public static bool IsTamselLogin() => (isGetData ? isTamselLogin : Preferences.GetInt("IsTamselLogin", 0)) == 1;

    public static string GetCookieInfo() => isGetData ? cookie : Credential(CookieKey);

    /// <summary>
    /// Checks only that some text is held, not whether the service would accept it.
    /// </summary>
    public static bool isValidCookieInfo() => GetCookieInfo().Length > 0;

    /// <summary>The stored language, read from the store every time.</summary>
    public static int GetLang() => Preferences.GetInt("LangType", 0);

    /// <summary>Writes the store only; the cache keeps its value.</summary>
    public static void SetLangType(int value) => Preferences.SetInt("LangType", value);

    public static void ToggleLang()
    {
        // Two outcomes only: 0 becomes 1, and any other value, such as 1 or 2, becomes 0.
        langType = (isGetData ? langType : GetLang()) == 0 ? 1 : 0;
        Preferences.SetInt("LangType", langType);
    }

    public static string GetUniqueID() => Application.DeviceId;

    private static DateTime ReadDate(string key) => ParseDate(Preferences.GetString(key, DefaultDate));

    /// <summary>
    /// Whole seconds are kept: 14:07:09.5 is stored ending in 140709, while the cached value keeps
    /// the fraction until a reload. The invariant culture keeps the digits independent of the
    /// device's calendar.
    /// </summary>
    private static void WriteDate(string key, DateTime value) =>
        Preferences.SetString(key, value.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>A stored date; one that does not read is the default date.</summary>
    private static DateTime ParseDate(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.ParseExact(DefaultDate, DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Back to an empty cache (tests and restarts).</summary>
    /// <summary>The cache emptied, with the values it has before the store is read.</summary>
    internal static void Reset()
    {
        // Stored values are untouched, so getters read them from the store again after this.
        isGetData = false;
        langType = 0;
        musicOn = sfxOn = serverPushOn = 1;
        mPlayCount = -1;
        showTimeForAD = showTimeForCRM = ParseDate(DefaultDate);
        isUnzipUnitAsset = alreadyLogin = isTamselLogin = isShowReviewPopup = 0;
        cookie = gameVersion = "";
        selectSlotNum = 1;
    }
}
