using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend;
using Server.Hosting;

namespace Server.Identity;

/// <summary>The local identity provider: list or create identities, and issue a signed token for one.</summary>
internal static class IdentityEndpoints
{
    public static void Map(IEndpointRouteBuilder idp, ServiceContext service)
    {
        idp.MapGet("/identities", (string? kind) =>
            Results.Json(new JsonObject { ["identities"] = service.Identities.List(LocalIdentityProvider.CheckKind(kind)) }));
        idp.MapPost("/identities", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            var kind = LocalIdentityProvider.CheckKind(JsonBody.OptionalText(body, "kind"));
            var name = JsonBody.RequiredText(body, "name");
            return Results.Json(new JsonObject { ["subject"] = service.Identities.Create(kind, name), ["name"] = name });
        });
        // Without a subject the kind's default identity signs in, so the game works before any dialog.
        idp.MapPost("/token", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            var kind = LocalIdentityProvider.CheckKind(JsonBody.OptionalText(body, "kind"));
            var subject = JsonBody.OptionalText(body, "subject");
            if (string.IsNullOrEmpty(subject))
                subject = service.Identities.Default(kind);
            else if (!service.Identities.Exists(kind, subject))
                throw ApiErrors.Missing($"{kind} identity");
            return Results.Json(new JsonObject { ["token"] = service.IdentityProvider.Issue(kind, subject), ["subject"] = subject });
        });
    }
}
