/*
 * Maps the push routes to the calls of service.Push, with JSON bodies in and out. A client posts
 * to /devices for a token, then sends it in the body of each subscription call. All routes but the
 * status check carry an IntakeLimit, which IntakeLimitMiddleware applies before the handler runs.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend;
using Server.Hosting;
using Server.Intake;

namespace Server.Push;

/// <summary>The push service: a device registers for a token, then subscribes it to topics, lists and unsubscribes them.</summary>
internal static class PushEndpoints
{
    public static void Map(IEndpointRouteBuilder push, ServiceContext service)
    {
        push.MapGet("/status", () => Results.Json(new JsonObject { ["available"] = true }));
        // The store keeps only the token's hash, so this answer is the one chance to hand the
        // token over.
        push.MapPost("/devices", async () => Results.Json(new JsonObject { ["token"] = await service.Push.RegisterAsync() })).Limited(IntakeLimit.PushDevices);
        // The three subscription routes share one limit and therefore one bucket per caller: 200
        // requests at once, then 20 a second, across them together.
        push.MapPost("/subscriptions", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            await service.Push.SubscribeAsync(JsonBody.RequiredText(body, "token"), JsonBody.RequiredText(body, "topic"));
            return Results.Json(new JsonObject());
        }).Limited(IntakeLimit.PushSubscriptions);
        // A POST although it only reads, since the token travels in the body.
        push.MapPost("/subscriptions/list", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            var topics = new JsonArray(service.Push.Topics(JsonBody.RequiredText(body, "token")).Select(t => (JsonNode)t).ToArray());
            return Results.Json(new JsonObject { ["topics"] = topics });
        }).Limited(IntakeLimit.PushSubscriptions);
        push.MapPost("/subscriptions/remove", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            await service.Push.UnsubscribeAsync(JsonBody.RequiredText(body, "token"), JsonBody.RequiredText(body, "topic"));
            return Results.Json(new JsonObject());
        }).Limited(IntakeLimit.PushSubscriptions);
    }
}
