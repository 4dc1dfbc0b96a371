/*
 * Serves the version check, the table list and downloads, and the server time, and holds the
 * envelope handling that AccountDataEndpoints shares. A POST body passes through OpenAsync, which
 * undoes Base64, cipher and JSON in that order and gives null at the first layer that fails; the
 * handler then returns Refused. Reply applies the same layers in reverse. Table downloads are
 * plain GETs outside the envelope, since their content was already encrypted when the catalog was
 * built.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend;
using Server.Hosting;

namespace Server.GameServer;

/// <summary>
/// The game server's own endpoints. Requests and replies are Base64 text of the <c>Default</c>
/// envelope around JSON; a reply is {"success", "code", "timeStamp" (Unix seconds), "result"}.
/// A request in a broken or tampered envelope is refused with 400 and never answered in the envelope.
/// </summary>
internal static class GameServerEndpoints
{
    /// <summary>
    /// Shared by the download route and the URLs that /statics hands out, so the two cannot drift
    /// apart. It needs both slashes: it is joined to an address without a trailing one and followed
    /// by the file name.
    /// </summary>
    public const string TablePath = "/files/tables/";
    private const int SuccessCode = 200;

    public static void Map(IEndpointRouteBuilder app, ServiceContext service)
    {
        app.MapPost("/user/version", async (HttpRequest request) =>
        {
            // The parameters are not used, but the envelope must still open before anything is
            // answered.
            if (await OpenAsync(request, service) is null)
                return Refused();
            var settings = service.Operator;
            return Reply(service, new JsonObject
            {
                ["androidNewVersion"] = settings.LatestVersion,
                ["androidEnableVersion"] = settings.EnableVersion,
                ["iosNewVersion"] = settings.LatestVersion,
                ["iosEnableVersion"] = settings.EnableVersion,
            });
        });
        app.MapPost("/statics", async (HttpRequest request) =>
        {
            if (await OpenAsync(request, service) is not { } parameters)
                return Refused();
            // version and platform are only echoed into the entries; they do not choose files. A
            // missing or non-string version falls back to the latest one.
            var version = parameters["version"] is JsonValue v && v.TryGetValue<string>(out var asked) ? asked : service.Operator.LatestVersion;
            var platform = parameters["platform"] is JsonValue p && p.TryGetValue<string>(out var named) ? named : "";
            var statics = new JsonArray();
            foreach (var file in service.Tables.Files)
            {
                // The name is escaped for the URL, so "Item List.txt" becomes "Item%20List.txt";
                // md5 and byteSize describe the Base64 text as downloaded, not the table source.
                statics.Add(new JsonObject
                {
                    ["version"] = version,
                    ["platform"] = platform,
                    ["fileName"] = file.FileName,
                    ["url"] = service.Address + TablePath + Uri.EscapeDataString(file.FileName),
                    ["md5"] = file.Md5,
                    ["byteSize"] = file.ByteSize,
                });
            }
            return Reply(service, new JsonObject { ["statics"] = statics });
        });
        // The result stays empty because the time is in the timeStamp that Reply adds.
        app.MapPost("/user/getCurrentTime", async (HttpRequest request) =>
            await OpenAsync(request, service) is null ? Refused() : Reply(service, new JsonObject()));
        // The lookup is by exact name, letter case included, in a dictionary built at start, so
        // the request never reaches the file system.
        app.MapGet(TablePath + "{fileName}", (string fileName) =>
            service.Tables.Find(fileName) is { } file ? Results.Bytes(file.Content, "text/plain") : Results.NotFound());
        AccountDataEndpoints.Map(app, service);
    }

    /// <summary>The request's parameters, or null when the body is not a valid envelope around a JSON object.</summary>
    internal static async Task<JsonObject?> OpenAsync(HttpRequest request, ServiceContext service)
    {
        // A byte outside ASCII decodes to "?", which is not a Base64 character, so such a body
        // ends as null below.
        var text = Encoding.ASCII.GetString(await JsonBody.ReadBytesAsync(request));
        byte[] envelope;
        try
        {
            envelope = Convert.FromBase64String(text.Trim());
        }
        catch (FormatException)
        {
            return null;
        }
        if (!service.Codec.TryDecryptDefault(envelope, out var plain))
            return null;
        try
        {
            // Empty plain text means a call without parameters. Valid JSON that is not an object,
            // such as [1], becomes null through the cast and is refused.
            return plain.Length == 0 ? new JsonObject() : StrictJson.Parse(plain, JsonBody.MaxDepth) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal static IResult Refused() => Results.Text("bad request envelope", statusCode: StatusCodes.Status400BadRequest);

    internal static IResult Reply(ServiceContext service, JsonObject result) => Reply(service, true, SuccessCode, result);

    /// <summary>A reply in the envelope; a refusal the game reads as such is success false with its code.</summary>
    internal static IResult Reply(ServiceContext service, bool success, int code, JsonObject result)
    {
        // The code goes into the body alone; the HTTP status is 200 even for a refusal. result
        // must not already belong to another JSON tree, because a node can have one parent.
        var reply = new JsonObject
        {
            ["success"] = success,
            ["code"] = code,
            ["timeStamp"] = service.Clock.Now.ToUnixTimeSeconds(),
            ["result"] = result,
        };
        var sealedReply = service.Codec.EncryptDefault(Encoding.UTF8.GetBytes(reply.ToJsonString()), service.Clock.UnixMilliseconds);
        return Results.Text(Convert.ToBase64String(sealedReply), "text/plain", Encoding.ASCII);
    }
}
