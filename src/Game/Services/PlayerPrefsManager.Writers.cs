/*
 * Writes player options, login marks, show times and credentials through to storage as they
 * change. An int or date setter updates the cached field and the device preferences together, so
 * readers agree whether they use the cache or the store. No setter raises the loaded flag, and the
 * load reads back a value written before it. The cookie and token go through KeepCredential to the
 * backend kit's credential file instead.
 */
using Engine;

namespace Vortane.QX;

public static partial class PlayerPrefsManager
{
    public static void SetShowTimeForCRM(DateTime value)
    {
        showTimeForCRM = value;
        WriteDate("showTimeForCRM", value);
    }

    public static void SetShowTimeForAD(DateTime value)
    {
        showTimeForAD = value;
        WriteDate("showTimeForAD", value);
    }

    public static void SetSelectSlotNumber(int value) => Set(ref selectSlotNum, "selectSlotNum", value);

    public static void SetServerPush(bool on) => Set(ref serverPushOn, "serverPushOn", on ? 1 : 0);

    public static void SetMusicOn(bool on) => Set(ref musicOn, "MusicOn", on ? 1 : 0);

    public static void SetSFXOn(bool on) => Set(ref sfxOn, "SFXOn", on ? 1 : 0);

    public static void SetCookieInfo(string value)
    {
        cookie = value;
        KeepCredential(CookieKey, value);
    }

    public static void ShowReviewPopup() => Set(ref isShowReviewPopup, "isShowReviewPopup", 1);

    public static void SetAlreadyLogin() => Set(ref alreadyLogin, "AlreadyLogin", 1);

    public static void ResetAlreadyLogin() => Set(ref alreadyLogin, "AlreadyLogin", 0);

    /// <summary>
    /// Writes the flag for both outcomes, so a 1 left by an earlier platform sign-in is overwritten
    /// with 0.
    /// </summary>
    public static void LoginSuccess(bool tamselLogin)
    {
        Set(ref isTamselLogin, "IsTamselLogin", tamselLogin ? 1 : 0);
        SetAlreadyLogin();
    }

    /// <summary>Flips the music option and lets the sound player apply its volumes again (it keeps its own settings).</summary>
    public static void ToggleMusic()
    {
        // IsOnMusic falls back to the store before the load, so the flip starts from the saved
        // value; 1 becomes 0, anything else becomes 1.
        SetMusicOn(!IsOnMusic());
        SoundManager.instance?.ApplyVolum();
    }

    public static void ToggleSound()
    {
        SetSFXOn(!IsOnSFX());
        SoundManager.instance?.ApplyVolum();
    }

    public static void SaveGameVersion()
    {
        gameVersion = "";
        Preferences.SetString("gameVersion", "");
    }

    public static string GetTamselAT() => Credential(TokenKey);

    public static void SetTamselAT(string value) => KeepCredential(TokenKey, value);

    public static string GetTamselId() => Preferences.GetString("TamselId", "");

    public static void SetTamselId(string value) => Preferences.SetString("TamselId", value);

    private static void Set(ref int cached, string key, int value)
    {
        cached = value;
        Preferences.SetInt(key, value);
    }
}
