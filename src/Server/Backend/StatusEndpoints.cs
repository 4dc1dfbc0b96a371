/*
 * Answers the game's status, time, version and chat status calls from the operator settings and
 * the service clock. No handler here asks for an account, and each reads its values when called,
 * not when mapped.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Hosting;

namespace Server.Backend;

/// <summary>Calls the game makes before and besides sign-in: status, time, latest version, chat status.</summary>
internal static class StatusEndpoints
{
    public static void Map(IEndpointRouteBuilder backend, ServiceContext service)
    {
        backend.MapGet("/status", () => Results.Json(new JsonObject { ["serverStatus"] = service.Operator.ServerStatus }));
        backend.MapGet("/time", () => Results.Json(new JsonObject { ["utcTime"] = service.Clock.Text }));
        backend.MapGet("/version", () => Results.Json(new JsonObject
        {
            ["version"] = service.Operator.LatestVersion,
            ["type"] = service.Operator.UpdateType,
        }));
        // The channel listing and the chat socket check this same flag, so "n" here goes with a
        // 503 from them.
        backend.MapGet("/chat/status", () => Results.Json(new JsonObject
        {
            ["chatServerStatus"] = new JsonObject { ["chatServer"] = service.Operator.ChatOn ? "y" : "n" },
        }));
    }
}
