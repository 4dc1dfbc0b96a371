using Engine;

namespace Vortane;

public sealed partial class VNWWW
{
    /// <summary>Platform name sent with the table list request.</summary>
    public const string PlatformName = "DESKTOP";

    /// <summary>
    /// The versions the server names. The data version becomes the platform's enable version when the
    /// app runs exactly that version, else its new version; a failure leaves it as it was.
    /// </summary>
    public void SendVersion(Action<bool, VersionInfo> callback) =>
        Send(URL_TYPE.VersionCheck, null, (_, success, _, reply) =>
        {
            var info = default(VersionInfo);
            if (success && reply?.GetJSONObject("result") is { } result)
            {
                info = new VersionInfo(result.GetString("androidNewVersion"), result.GetString("androidEnableVersion"),
                    result.GetString("iosNewVersion"), result.GetString("iosEnableVersion"));
                serverVersion = Application.Version == info.androidEnableVersion ? info.androidEnableVersion : info.androidNewVersion;
            }
            callback(success, info);
        }, true);

    /// <summary>The table files of the data version, in the server's order; wait on the returned request.</summary>
    public VNWWWRequestCallback GetStatic(Action<bool, List<DownloadAssetInfo>> callback)
    {
        var request = new VNWWWRequestCallback((success, _, result) => callback(success, ReadStatics(result)));
        var parameters = new Dictionary<string, object?> { ["version"] = serverVersion, ["platform"] = PlatformName };
        Send(URL_TYPE.Statics, parameters, request.CompleteFunc, true);
        return request;
    }

    /// <summary>Asks the server's time; the shared reply handling sets the clock.</summary>
    public void GetCurrentTime(Action<bool>? callback, bool isShowLoadingBar) =>
        Send(URL_TYPE.GetServerTime, null, (_, success, _, _) => callback?.Invoke(success), isShowLoadingBar);

    private static List<DownloadAssetInfo> ReadStatics(JSONObject? result)
    {
        var list = new List<DownloadAssetInfo>();
        foreach (var entry in result?.GetJSONList("statics") ?? [])
        {
            list.Add(new DownloadAssetInfo(DownloadAssetInfo.AssetType.Table, entry.GetString("version", "")!, entry.GetString("platform", "")!,
                entry.GetString("fileName", "")!, entry.GetString("url", "")!, entry.GetInt("byteSize", 0), entry.GetString("md5", "")!));
        }
        return list;
    }
}
