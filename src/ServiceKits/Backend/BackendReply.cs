using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>
/// One answer of the service as the game reads it: the status code as text ("200", "401", ...), a
/// success test, the error code and message, the JSON body, and the first key of the next page.
/// Sign-in bodies reach the game without their tokens; the kit keeps those.
/// </summary>
public sealed class BackendReply
{
    /// <summary>The status of an answer that never came: the service could not be reached.</summary>
    public const string UnreachableStatus = "503";
    public const string UnreachableErrorCode = "NetworkException";

    private BackendReply(string statusCode, string errorCode, string message, JsonNode? body)
    {
        StatusCode = statusCode;
        ErrorCode = errorCode;
        Message = message;
        Json = body;
        FirstKey = body is null ? "" : TypedJson.Text(body, "firstKey");
    }

    public string StatusCode { get; }
    public string ErrorCode { get; }
    public string Message { get; }

    /// <summary>The body of a successful answer ("rows" for reads); null for failures and empty bodies.</summary>
    public JsonNode? Json { get; }

    public string FirstKey { get; }

    public bool HasFirstKey => FirstKey.Length > 0;

    public int Status => int.TryParse(StatusCode, NumberStyles.None, CultureInfo.InvariantCulture, out var status) ? status : 0;

    public bool IsSuccess() => Status is >= 200 and < 300;

    /// <summary>The rows of a read, as plain JSON; an empty list when there are none.</summary>
    public JsonArray Rows => Json?["rows"] as JsonArray ?? [];

    public override string ToString() =>
        $"StatusCode : {StatusCode}\nErrorCode : {ErrorCode}\nMessage : {Message}\nReturnValue : {Json?.ToJsonString() ?? ""}";

    internal static BackendReply FromResponse(int status, string text)
    {
        JsonNode? body = null;
        if (text.Length > 0)
        {
            try
            {
                body = JsonNode.Parse(text);
            }
            catch (JsonException)
            {
                body = null;
            }
        }
        var code = status.ToString(CultureInfo.InvariantCulture);
        return status is >= 200 and < 300
            ? new BackendReply(code, "", "", body)
            : new BackendReply(code, TypedJson.Text(body, "errorCode"), body is null ? text : TypedJson.Text(body, "message"), null);
    }

    internal static BackendReply Unreachable(string message) => new(UnreachableStatus, UnreachableErrorCode, message, null);

    internal static BackendReply Refused(string statusCode, string errorCode, string message) => new(statusCode, errorCode, message, null);

    /// <summary>The same answer with the named members taken out of its body.</summary>
    internal BackendReply Without(params string[] members)
    {
        if (Json is not JsonObject body)
            return this;
        var copy = (JsonObject)body.DeepClone();
        foreach (var member in members)
            copy.Remove(member);
        return new BackendReply(StatusCode, ErrorCode, Message, copy);
    }
}
