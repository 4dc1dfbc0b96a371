namespace Vortane.QX;

/// <summary>
/// Decides from the game server's version information whether this build may run: equal to the new
/// or the enable version, or newer than the new version part by part.
/// </summary>
public static class VersionRule
{
    /// <summary>True when the app may go on; false when an update is required.</summary>
    public static bool MayGoOn(string appVersion, string newVersion, string enableVersion)
    {
        if (appVersion == newVersion || appVersion == enableVersion)
            return true;
        if (!TryParts(newVersion, out var server))
        {
            // A bad server value must not lock players out.
            Log.i("[Title]", $"Server version \"{newVersion}\" is not a dotted number; the app goes on.");
            return true;
        }
        if (!TryParts(appVersion, out var app))
        {
            Log.i("[Title]", $"App version \"{appVersion}\" is not a dotted number; the app goes on.");
            return true;
        }
        var compared = Math.Min(app.Length, server.Length);
        for (var i = 0; i < compared; i++)
        {
            if (app[i] != server[i])
                return app[i] > server[i];
        }
        return server.Length < app.Length;
    }

    private static bool TryParts(string version, out long[] parts)
    {
        var texts = (version ?? "").Split('.');
        parts = new long[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!long.TryParse(texts[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out parts[i]))
                return false;
        }
        return true;
    }
}
