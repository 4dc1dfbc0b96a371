using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Hosting;
using Server.Intake;

namespace Server.Backend.Accounts;

/// <summary>Sign-in, sessions and the account's own information.</summary>
internal static class AccountEndpoints
{
    public static void Map(IEndpointRouteBuilder backend, ServiceContext service)
    {
        var signIn = new SignIn(service);
        backend.MapPost("/auth/guest", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            return Results.Json(await signIn.GuestAsync(JsonBody.OptionalText(body, "guestId"), JsonBody.OptionalText(body, "secret")));
        }).Limited(IntakeLimit.SignUps);
        backend.MapPost("/auth/federation", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            return Results.Json(await signIn.FederationAsync(JsonBody.RequiredText(body, "kind"), JsonBody.RequiredText(body, "token")));
        });
        backend.MapPost("/auth/refresh", async (HttpRequest request) =>
        {
            var body = await JsonBody.ReadObjectAsync(request);
            return Results.Json((await service.Tokens.RefreshAsync(JsonBody.RequiredText(body, "refreshToken"))).ToJson());
        });
        backend.MapGet("/auth/check", (HttpContext context) =>
        {
            Caller.Account(context, service);
            return Ok();
        });
        backend.MapPost("/auth/link", async (HttpContext context) =>
        {
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            await signIn.LinkAsync(account.Id, JsonBody.RequiredText(body, "kind"), JsonBody.RequiredText(body, "token"));
            return Ok();
        });
        backend.MapPost("/auth/logout", async (HttpContext context) =>
        {
            Caller.Account(context, service);
            await service.Tokens.RevokeAsync(Caller.AccessToken(context)!);
            return Ok();
        });
        backend.MapPost("/auth/withdraw", async (HttpContext context) =>
        {
            await service.Accounts.DeleteAsync(Caller.Account(context, service).Id);
            return Ok();
        });
        backend.MapGet("/user", (HttpContext context) => Results.Json(Caller.Account(context, service).ToJson()));
        backend.MapPut("/user/nickname", async (HttpContext context) =>
        {
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            await service.Accounts.SetNicknameAsync(account.Id, JsonBody.OptionalText(body, "nickname"));
            return Ok();
        });
        backend.MapPut("/user/country", async (HttpContext context) =>
        {
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            if (body["countryCode"] is not JsonValue code || !code.TryGetValue<int>(out var country))
                throw ApiErrors.Bad("'countryCode' must be a whole number");
            await service.Accounts.SetCountryAsync(account.Id, country);
            return Ok();
        });
    }

    public static IResult Ok() => Results.Json(new JsonObject());
}
