namespace ServiceKits.Backend;

public sealed partial class BackendKit
{
    /// <summary>The reply's JSON holds "serverStatus". Sent directly.</summary>
    public void GetServerStatus(Action<BackendReply>? callback) => Direct(HttpMethod.Get, "/backend/status", null, callback);

    /// <summary>The reply's JSON holds "utcTime". Sent directly.</summary>
    public void GetServerTime(Action<BackendReply>? callback) => Direct(HttpMethod.Get, "/backend/time", null, callback);

    /// <summary>The reply's JSON holds "version" and "type". Sent directly.</summary>
    public void GetLatestVersion(Action<BackendReply>? callback) => Direct(HttpMethod.Get, "/backend/version", null, callback);

    /// <summary>The reply's JSON holds "chatServerStatus" with "chatServer" "y" when chat is on.</summary>
    public void GetChatStatus(Action<BackendReply>? callback) => Queue(HttpMethod.Get, "/backend/chat/status", null, callback);
}
