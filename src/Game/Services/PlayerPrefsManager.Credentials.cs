using Engine;

namespace Vortane.QX;

public static partial class PlayerPrefsManager
{
    public const string TokenKey = "TamselAT";
    public const string CookieKey = "Cookie";

    /// <summary>
    /// A credential from the backend kit's credential file. One an older version left in the plain
    /// preferences is moved there first, and the plain key deleted. Empty without a kit.
    /// </summary>
    private static string Credential(string name)
    {
        var legacy = Preferences.GetString(name, "");
        if (legacy.Length > 0 && Kit() is { } kit)
        {
            kit.StoreSecret(name, legacy);
            Preferences.DeleteKey(name);
        }
        return Kit()?.GetStoredSecret(name) ?? "";
    }

    private static void KeepCredential(string name, string value)
    {
        Preferences.DeleteKey(name);
        Kit()?.StoreSecret(name, value);
    }

    private static ServiceKits.Backend.BackendKit? Kit() =>
        BackendManager.HasInstance && BackendManager.Instance is { IsConnected: true } gateway ? gateway.Kit : null;
}
