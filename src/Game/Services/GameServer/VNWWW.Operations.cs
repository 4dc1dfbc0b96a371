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

    /// <summary>Confirms to the server that a validated purchase was paid out; the reply is not read.</summary>
    public void SendReceiptComplete(int receiptId) =>
        Send(URL_TYPE.ReceiptCheck_Complete, new Dictionary<string, object?> { ["receiptId"] = receiptId }, null, false);

    /// <summary>Redeems a coupon at the game server: (success, code, the item as an object, null unless success).</summary>
    public void ConfirmCoupon(string couponCode, Action<bool, int, JSONObject?> callback) =>
        Send(URL_TYPE.Coupon, new Dictionary<string, object?> { ["code"] = couponCode }, (_, success, code, reply) =>
        {
            var item = success && reply?.GetJSONObject("result")?.GetString("item") is { Length: > 0 } text ? new JSONObject(text) : null;
            callback(success, code, item?.Data is null ? null : item);
        }, true);

    /// <summary>Backs up the game data (and the PvP data when there is any): (success, status, the result's "info" or 0).</summary>
    public void ExportUserData(string data, string pvpData, Action<bool, HttpStatus, int> callback)
    {
        var parameters = new Dictionary<string, object?> { ["data"] = Base64(data) };
        if (pvpData.Length > 0)
            parameters["pvpInfo"] = Base64(pvpData);
        Send(URL_TYPE.DataSave, parameters, (status, success, _, reply) => callback(success, status, Info(reply)), true);
    }

    /// <summary>Restores the backup of the account: (true, info, data, PvP data, score), else (false, 0, "", "", 0).</summary>
    public void ImportUserData(string loginID, Action<bool, int, string, string, int> callback) =>
        Send(URL_TYPE.DataLoad, new Dictionary<string, object?> { ["uid"] = loginID }, (_, success, _, reply) =>
        {
            if (!success || reply?.GetJSONObject("result") is not { } result)
            {
                callback(false, 0, "", "", 0);
                return;
            }
            callback(true, result.GetInt("info", 0), FromBase64(result.GetString("data", "")), FromBase64(result.GetString("pvpInfo", "")), result.GetInt("score", 0));
        }, true);

    /// <summary>Moves the data to the account named: both texts always sent; (success, the result's "info" or 0).</summary>
    public void IDChange(string targetId, string data, string pvpData, bool overwrite, Action<bool, int> callback)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["data"] = Base64(data),
            ["pvpInfo"] = Base64(pvpData),
            ["targetId"] = targetId,
            ["overwrite"] = overwrite,
        };
        Send(URL_TYPE.IDChange, parameters, (_, success, _, reply) => callback(success, Info(reply)), true);
    }

    /// <summary>Deletes the account's backup: (success, the result's "info" or 0).</summary>
    public void DataDelete(Action<bool, int> callback) =>
        Send(URL_TYPE.DataDelete, null, (_, success, _, reply) => callback(success, Info(reply)), true);

    private static int Info(JSONObject? reply) => reply?.GetJSONObject("result")?.GetInt("info", 0) ?? 0;

    private static string Base64(string text) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text));

    private static string FromBase64(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        try
        {
            return System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            return "";
        }
    }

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
