/*
 * Maps three POST routes in which a secret alone proves who owns an identity. Creating an identity
 * returns its secret, listing turns held secrets back into subjects and names, and the token route
 * trades one secret for a signed token. Each handler reads a JSON object and checks the kind
 * before it touches IdentityStore; LocalIdentityProvider signs the token.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend;
using Server.Hosting;
using Server.Intake;

namespace Server.Identity;

/// <summary>
/// The local identity provider: make an identity (its secret is the caller's proof of ownership), list
/// the caller's identities by their secrets, and issue a signed token for one of them.
/// </summary>
internal static class IdentityEndpoints
{
    public static void Map(IEndpointRouteBuilder idp, ServiceContext service)
    {
        idp.MapPost("/identities", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            var kind = LocalIdentityProvider.CheckKind(JsonBody.OptionalText(body, "kind"));
            var name = JsonBody.RequiredText(body, "name");
            var (subject, secret) = await service.Identities.CreateAsync(kind, name);
            return Results.Json(new JsonObject { ["subject"] = subject, ["name"] = name, ["secret"] = secret });
        }).Limited(IntakeLimit.Identities);
        idp.MapPost("/identities/list", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            var kind = LocalIdentityProvider.CheckKind(JsonBody.OptionalText(body, "kind"));
            if (body["secrets"] is not JsonArray list)
                throw ApiErrors.Bad("'secrets' must be a list of texts");
            // ToList runs the check on every item here, before the store is asked, so a null or a
            // number among them refuses the whole list. Secrets that open nothing are left out of
            // the reply instead.
            var secrets = list.Select(item => item is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw ApiErrors.Bad("'secrets' must be a list of texts")).ToList();
            return Results.Json(new JsonObject { ["identities"] = service.Identities.List(kind, secrets) });
        });
        idp.MapPost("/token", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            var kind = LocalIdentityProvider.CheckKind(JsonBody.OptionalText(body, "kind"));
            var secret = JsonBody.OptionalText(body, "secret");
            var asked = JsonBody.OptionalText(body, "subject");
            // A secret opens an identity only under the kind it was made for, so one made for
            // Google gives null with Apple.
            var subject = string.IsNullOrEmpty(secret) ? null : service.Identities.Subject(kind, secret);
            // With a secret that opens subject A, asking for A or naming no subject passes, while
            // asking for B gets the same 401 as an unknown secret.
            if (subject is null || (!string.IsNullOrEmpty(asked) && asked != subject))
                throw new ApiException(401, ApiErrors.Unauthorized, "bad identity secret");
            return Results.Json(new JsonObject { ["token"] = service.IdentityProvider.Issue(kind, subject), ["subject"] = subject });
        });
    }
}
