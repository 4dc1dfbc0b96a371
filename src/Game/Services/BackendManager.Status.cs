using System.Globalization;
using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    /// <summary>The service's status: 0 open; a failure, or a reply the default check took over, also reads 0.</summary>
    public void GetServerStatus(Action<int>? callBack)
    {
        IsLoading = true;
        Kit.GetServerStatus(reply =>
        {
            IsLoading = false;
            if (_CheckDefaultError(reply) || !reply.IsSuccess())
            {
                callBack?.Invoke(0);
                return;
            }
            callBack?.Invoke(reply.Json.GetInt("serverStatus"));
        });
    }

    /// <summary>Synchronises the game clock with the service's time; a failure leaves the clock as it was.</summary>
    public void GetServerTime(Action<bool>? callBack)
    {
        IsLoading = true;
        Kit.GetServerTime(reply =>
        {
            IsLoading = false;
            if (reply.IsSuccess())
                _TimeSync(reply);
            callBack?.Invoke(reply.IsSuccess());
        });
    }

    /// <summary>"utcTime" of the reply (the device's UTC time when missing) becomes the game clock's time.</summary>
    public static void _TimeSync(BackendReply result)
    {
        var utc = result.Json.GetDataTimeUTC("utcTime", DeviceClock.UtcNow);
        Timef.timestamp = (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;
        VNRecord.TimeSync(0);
    }

    /// <summary>Compares the application's version with the latest: 0 when current, the service's update type when older, -1 on failure.</summary>
    public void CheckApplicationVersion(Action<int>? callBack) =>
        Kit.GetLatestVersion(reply =>
        {
            if (!reply.IsSuccess())
            {
                callBack?.Invoke(-1);
                return;
            }
            callBack?.Invoke(CompareVersion(Application.Version, reply.Json.GetString("version"), reply.Json.GetInt("type")));
        });

    /// <summary>0 when <paramref name="mine"/> is not older than <paramref name="latest"/>, else <paramref name="updateType"/>.</summary>
    public static int CompareVersion(string mine, string latest, int updateType)
    {
        if (mine == latest)
            return 0;
        var own = mine.Split('.');
        var theirs = latest.Split('.');
        if (own.Length != theirs.Length)
            return own.Length > theirs.Length ? 0 : updateType;
        for (var i = 0; i < own.Length; i++)
        {
            var a = int.TryParse(own[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x) ? x : 0;
            var b = int.TryParse(theirs[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y) ? y : 0;
            if (a != b)
                return a < b ? updateType : 0;
        }
        return updateType;
    }

    /// <summary>Whether chat is open: (true, "chatServer" is "y"), (false, false) on failure or when the default check took over.</summary>
    public BackendRequestCallback GetChatStatus(Action<bool, bool>? callback)
    {
        var request = new BackendRequestCallback(reply =>
        {
            IsLoading = false;
            if (_CheckDefaultError(reply) || !reply.IsSuccess())
            {
                callback?.Invoke(false, false);
                return;
            }
            callback?.Invoke(true, reply.Json.GetJSONObject("chatServerStatus").GetString("chatServer") == "y");
        });
        IsLoading = true;
        Kit.GetChatStatus(request.CompleteFunc);
        return request;
    }
}
