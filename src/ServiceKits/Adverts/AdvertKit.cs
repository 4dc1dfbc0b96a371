using Engine;
using ServiceKits.Widgets;

namespace ServiceKits.Adverts;

/// <summary>
/// The local rewarded-video network. <see cref="Initialize"/> runs the consent step once per device
/// (a small dialog; the answer is kept in the preferences) and then answers the consent state;
/// <see cref="RewardedAd"/> loads and plays adverts. Answers come on the main thread in a later frame.
/// </summary>
public static class AdvertKit
{
    public const string PluginVersion = "local-1.0";
    public const string ConsentPreference = "adverts.consent";
    public const string ConsentPersonalised = "personalised";
    public const string ConsentLimited = "limited";

    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;

    private static ConsentDialog? consent;

    public static bool IsInitialized { get; private set; }

    public static bool LoggingEnabled { get; set; } = true;

    /// <summary>The failure the network pretends; set by the kit scene's switches and by tests.</summary>
    public static AdvertSimulation Simulation { get; set; }

    /// <summary>How long an advert plays before its reward, in unscaled seconds.</summary>
    public static float AdvertSeconds { get; set; } = 5f;

    /// <summary>How long a load takes, in unscaled seconds.</summary>
    public static float LoadSeconds { get; set; } = 0.5f;

    /// <summary>The consent dialog while it is open; none otherwise.</summary>
    public static ConsentDialog? OpenConsent => consent is { IsOpen: true } ? consent : null;

    /// <summary>The advert on screen; none otherwise.</summary>
    public static AdvertScreen? Showing { get; internal set; }

    /// <summary>
    /// Starts the network for the app id (24 hexadecimal digits). The consent answer is kept, so the
    /// dialog shows only on the first start of a device.
    /// </summary>
    public static void Initialize(string appId, Action<string> initialized)
    {
        if (appId.Length != 24 || !appId.All(Uri.IsHexDigit))
            throw new ArgumentException("The advert app id must be 24 hexadecimal digits.", nameof(appId));
        var kept = Preferences.GetString(ConsentPreference, "");
        if (kept.Length > 0)
        {
            KitRunner.Later(() => Finish(kept, initialized));
            return;
        }
        Log("Asking for consent");
        consent = ConsentDialog.Open(answer =>
        {
            Preferences.SetString(ConsentPreference, answer);
            Preferences.Save();
            Finish(answer, initialized);
        });
    }

    internal static void Log(string line)
    {
        if (LoggingEnabled)
            Engine.Log.Info("[AdvertKit] " + line);
    }

    /// <summary>Back to a network that never started (a new run, or a test).</summary>
    public static void Reset()
    {
        IsInitialized = false;
        LoggingEnabled = true;
        Simulation = AdvertSimulation.None;
        AdvertSeconds = 5f;
        LoadSeconds = 0.5f;
        consent?.Close();
        consent = null;
        Showing?.Close();
        Showing = null;
    }

    private static void Finish(string state, Action<string> initialized)
    {
        IsInitialized = true;
        consent = null;
        Log("Initialised, consent " + state);
        initialized(state);
    }
}
