using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Vortane;

/// <summary>
/// Client of the game server's REST operations. Each request posts its parameters in the <c>Default</c>
/// cipher envelope and hands the decoded reply to its callback, once, on the main thread. A reply is
/// accepted only in an envelope whose tag checks and whose cipher text decrypts; anything else ends
/// with <see cref="HttpStatus.Unknown"/>, so no other peer can supply the version, the table list,
/// the clock or a forced logout.
/// </summary>
public sealed partial class VNWWW : Component
{
    public const string LoadingKey = "WWW";
    public const int HttpTimeout = 10000;
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);

    public delegate void CallbackErrorCode(HttpStatus status, bool success, int code, JSONObject? reply);

    public enum HttpStatus
    {
        Ok = 200,
        BadRequest = 400,
        Forbidden = 403,
        NotFound = 404,
        ServerException = 500,
        Unknown = 9999,
        Timeout = 10000,
    }

    private static VNWWW? kept;

    internal static void Reset() => kept = null;

    // Requests on the wire; tests wait for them to hand their results to the main thread.
    private readonly List<WebRequest> inFlight = [];

    public static VNWWW instance
    {
        get
        {
            if (kept is null || kept.IsDestroyed)
            {
                var holder = new SceneObject(nameof(VNWWW));
                holder.DontDestroyOnLoad();
                kept = holder.AddComponent<VNWWW>();
            }
            return kept;
        }
    }

    /// <summary>The device token; this platform has none, so it is never sent.</summary>
    public static string token => "";

    /// <summary>The data version named by the last successful version check; none before.</summary>
    public string? serverVersion { get; private set; }

    internal IReadOnlyList<WebRequest> Requests => inFlight;

    /// <summary>Sends one request; false (after answering <see cref="HttpStatus.Timeout"/>) when there is no network.</summary>
    public bool Send(URL_TYPE url, Dictionary<string, object?>? parameters, CallbackErrorCode? callback, bool isShowLoadingBar)
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            callback?.Invoke(HttpStatus.Timeout, false, (int)HttpStatus.Timeout, null);
            return false;
        }
        var body = Seal(parameters);
        StartRoutine(Request(url, body, callback, isShowLoadingBar));
        return true;
    }

    /// <summary>The request body: Base64 of the envelope around the parameters and the game's name.</summary>
    internal static byte[] Seal(Dictionary<string, object?>? parameters)
    {
        var map = parameters is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(parameters);
        map["game"] = Config.GAME_NAME;
        var plain = Encoding.UTF8.GetBytes(JSONObject.Serialize(map));
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(Aes.Encrypt(plain, Aes.Type.Default)));
    }

    /// <summary>The reply JSON inside a checked envelope, or none for anything else.</summary>
    internal static string? Open(string body)
    {
        if (!Util.IsValidBase64String(body))
            return null;
        try
        {
            if (!Aes.Decrypt(Convert.FromBase64String(body.Trim()), Aes.Type.Default, out var plain))
                return null;
            return new UTF8Encoding(false, true).GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    private IEnumerator Request(URL_TYPE url, byte[] body, CallbackErrorCode? callback, bool isShowLoadingBar)
    {
        if (isShowLoadingBar)
            QX.Loading.Enable(LoadingKey);
        var address = Config.BASE_URL + Config.GetURL(url);
        Engine.Log.Info("[VNWWW] " + address);
        WebRequest request;
        try
        {
            request = WebRequest.Post(address, body, "application/json", RequestTimeout, SignedHeaders());
        }
        catch (ArgumentException e)
        {
            // No server address is set (or it is not http): answered like a request that found no server.
            if (isShowLoadingBar)
                QX.Loading.Disable(LoadingKey);
            callback?.Invoke(HttpStatus.Unknown, false, (int)HttpStatus.Unknown, ErrorReply(e.Message));
            yield break;
        }
        inFlight.Add(request);
        yield return request;
        inFlight.Remove(request);
        try
        {
            Answer(request, callback);
        }
        finally
        {
            if (isShowLoadingBar)
                QX.Loading.Disable(LoadingKey);
        }
    }

    private static void Answer(WebRequest request, CallbackErrorCode? callback)
    {
        if (!request.IsSuccess)
        {
            var error = request.Error ?? "HTTP " + request.StatusCode;
            var status = FailureStatus(request);
            callback?.Invoke(status, false, (int)status, ErrorReply(error));
            return;
        }
        if (Open(request.Text) is not { } text || !TryRead(text, out var reply, out var success, out var code, out var timeStamp))
        {
            callback?.Invoke(HttpStatus.Unknown, false, (int)HttpStatus.Unknown, ErrorReply(""));
            return;
        }
        if (timeStamp is { } seconds)
            VNRecord.TimeSync(seconds);
        if (code == (int)HttpStatus.Forbidden)
        {
            VNRecord.InvalidToken();
            if (VNRecord.IsGetData)
                return;
        }
        callback?.Invoke(HttpStatus.Ok, success, code, reply);
    }

    /// <summary>The status of a failed request from its numeric response code.</summary>
    private static HttpStatus FailureStatus(WebRequest request) => request.Error is null ? request.StatusCode switch
    {
        400 => HttpStatus.BadRequest,
        403 => HttpStatus.Forbidden,
        404 => HttpStatus.NotFound,
        500 => HttpStatus.ServerException,
        _ => HttpStatus.Unknown,
    } : HttpStatus.Unknown;

    private static bool TryRead(string text, out JSONObject reply, out bool success, out int code, out long? timeStamp)
    {
        reply = new JSONObject(text);
        if (reply.Data is null)
            reply = new JSONObject();
        success = reply.GetBoolean("success", false);
        timeStamp = null;
        try
        {
            code = reply.GetInt("code", 0);
            if (reply.Get("timeStamp") is not null)
                timeStamp = reply.GetLong("timeStamp");
            return true;
        }
        catch (OverflowException)
        {
            code = 0;
            return false;
        }
    }

    /// <summary>The signed-in account's access token, by which the server knows whose data a call touches.</summary>
    private static Dictionary<string, string>? SignedHeaders() =>
        QX.BackendManager.HasInstance && QX.BackendManager.Instance is { IsConnected: true } backend && backend.Kit.AccessToken is { Length: > 0 } access
            ? new Dictionary<string, string> { ["Authorization"] = "Bearer " + access }
            : null;

    private static JSONObject ErrorReply(string error) => new(new Dictionary<string, object?> { ["Error"] = error });
}
