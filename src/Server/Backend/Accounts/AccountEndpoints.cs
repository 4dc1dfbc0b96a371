using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Hosting;
using Server.Identity;
using Server.Intake;

namespace Server.Backend.Accounts;

/// <summary>Sign-in, sessions and the account's own information.</summary>
internal static class AccountEndpoints
{
    public static void Map(IEndpointRouteBuilder backend, ServiceContext service)
    {
        var signIn = new SignIn(service);
        var budget = new SignInBudget();
        backend.MapPost("/auth/guest", async (HttpContext context) =>
        {
            var body = await JsonBody.ReadObjectAsync(context.Request);
            var guestId = JsonBody.OptionalText(body, "guestId");
            if (string.IsNullOrEmpty(guestId))
                budget.TakeSignUp(context, Device(body));
            else
                budget.TakeSignIn(context, "guest " + guestId);
            return Results.Json(await signIn.GuestAsync(guestId, JsonBody.OptionalText(body, "secret")));
        }).Limited(SignInBudget.PerAddress);
        backend.MapPost("/auth/federation", async (HttpContext context) =>
        {
            var body = await JsonBody.ReadObjectAsync(context.Request);
            var kind = LocalIdentityProvider.CheckKind(JsonBody.RequiredText(body, "kind"));
            string subject;
            try
            {
                subject = await service.IdentityProvider.ValidateAsync(kind, JsonBody.RequiredText(body, "token"));
            }
            catch (ApiException)
            {
                budget.TakeAddress(context, SignInBudget.PerAddress);
                throw;
            }
            budget.TakeSignIn(context, kind + " " + subject);
            return Results.Json(await signIn.FederationAsync(kind, subject));
        }).Limited(SignInBudget.PerAddress);
        backend.MapPost("/auth/refresh", async (HttpContext context) =>
        {
            var body = await JsonBody.ReadObjectAsync(context.Request);
            var token = JsonBody.RequiredText(body, "refreshToken");
            budget.TakeSignIn(context, "token " + Secrets.Hash(token));
            return Results.Json((await service.Tokens.RefreshAsync(token)).ToJson());
        }).Limited(SignInBudget.PerAddress);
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

    /// <summary>The device a sign-up names (the kit's device id), or none.</summary>
    private static string? Device(JsonObject body)
    {
        var device = JsonBody.OptionalText(body, "device");
        return device is { Length: > MaxDeviceLength } ? throw ApiErrors.Bad($"device is at most {MaxDeviceLength} characters") : device;
    }

    private const int MaxDeviceLength = 64;
}
