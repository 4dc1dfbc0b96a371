using System.Globalization;
using Engine;

namespace Vortane.QX;

/// <summary>
/// Analytics events. Each event is completed with the standard parameters and handed to whoever
/// listens (the analytics kit); it is also written to the log.
/// </summary>
public static class SendLog
{
    public static event Action<string, IReadOnlyDictionary<string, string>>? OnTrack;

    /// <summary>The account id sent with every event; set once the player is signed in.</summary>
    public static string Uid { get; set; } = "";

    /// <summary>The player's total play time in seconds; set by the account record.</summary>
    public static Func<long>? PlayTime { get; set; }

    public static void TrackRichEvent(string eventName, Dictionary<string, string>? data)
    {
        var parameters = data is null ? [] : new Dictionary<string, string>(data);
        parameters.TryAdd("uid", Uid);
        parameters.TryAdd("sendTime", Timef.time.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));
        parameters.TryAdd("platForm", Application.PlatformName);
        parameters.TryAdd("playTime", (PlayTime?.Invoke() ?? 0).ToString(CultureInfo.InvariantCulture));
        Log.i("[SendLog] " + eventName);
        OnTrack?.Invoke(eventName, parameters);
    }

    internal static void Reset()
    {
        OnTrack = null;
        Uid = "";
        PlayTime = null;
    }
}
