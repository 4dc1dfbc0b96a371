using System.Globalization;
using Engine;
using ServiceKits.Analytics;

namespace Vortane.QX;

/// <summary>
/// The game's analytics events: each named event is completed with the player's name, the sending
/// time, the platform and the total play time, then sent to the analytics kit (fire-and-forget) and
/// raised for whoever listens.
/// </summary>
public sealed class SendLog : Singleton<SendLog>
{
    public const string TimeFormat = "yyyyMMddHHmmss";

    /// <summary>Raised for every event with its completed parameters.</summary>
    public static event Action<string, IReadOnlyDictionary<string, string>>? OnTrack;

    /// <summary>Where events go; the program sets it. None sends nothing.</summary>
    public static AnalyticsKit? Kit { get; set; }

    public bool isInit { get; private set; }

    public void Init() => isInit = true;

    /// <summary>Adds "uid", "sendTime", "platForm" and "playTime" where the caller gave none, then sends the event.</summary>
    public static void TrackRichEvent(string eventName, Dictionary<string, string>? data)
    {
        var parameters = data is null ? [] : new Dictionary<string, string>(data);
        parameters.TryAdd("uid", VNRecord.userInfo?.nickName ?? "");
        parameters.TryAdd("sendTime", Timef.time.ToString(TimeFormat, CultureInfo.InvariantCulture));
        parameters.TryAdd("platForm", Application.PlatformName);
        parameters.TryAdd("playTime", VNRecord.totalPlayTime.ToString("c", CultureInfo.InvariantCulture));
        Kit?.Send(AnalyticsKit.AnalyticsSource, eventName, parameters);
        OnTrack?.Invoke(eventName, parameters);
    }

    /// <summary>Kept for callers of the analytics service's plain log; sends nothing.</summary>
    public static void Log(string message)
    {
    }

    protected override void Start() => isInit = true;

    internal static void Reset()
    {
        OnTrack = null;
        Kit = null;
    }
}
