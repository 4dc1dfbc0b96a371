using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend;
using Server.Hosting;
using Server.Intake;

namespace Server.Analytics;

/// <summary>
/// The analytics and attribution services' intake: POST /analytics/events {source, name, installation,
/// params}. A caller that sends an access token must be signed in and the event carries its account;
/// one that sends none (a first launch) is recorded by its installation alone.
/// </summary>
internal static class AnalyticsEndpoints
{
    public const string Path = "/analytics/events";

    public static void Map(IEndpointRouteBuilder app, ServiceContext service)
    {
        app.MapPost(Path, async (HttpContext context) =>
        {
            long? account = Caller.AccessToken(context) is null ? null : Caller.Account(context, service).Id;
            var body = await JsonBody.ReadObjectAsync(context.Request);
            var parameters = body["params"] switch
            {
                null => new JsonObject(),
                JsonObject map => map,
                _ => throw ApiErrors.Bad("'params' must be an object"),
            };
            var id = await service.AnalyticsEvents.InsertAsync(JsonBody.RequiredText(body, "source"), JsonBody.RequiredText(body, "name"),
                parameters, account, JsonBody.RequiredText(body, "installation"));
            return Results.Json(new JsonObject { ["id"] = id });
        }).Limited(IntakeLimit.AnalyticsEvents);
    }
}
