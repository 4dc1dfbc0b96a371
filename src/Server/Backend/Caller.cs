/*
 * Turns a request's Authorization header into the account behind it; endpoints call Account first,
 * so a refused token or blocked account stops them before any work.
 */
using Microsoft.AspNetCore.Http;
using Server.Backend.Accounts;
using Server.Hosting;

namespace Server.Backend;

/// <summary>Who is calling: the account of the request's bearer access token, refused when blocked.</summary>
internal static class Caller
{
    private const string Scheme = "Bearer ";

    public static string? AccessToken(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        // The match is case-sensitive and needs the space, so "bearer x" gives null, as does a
        // missing header.
        return header.StartsWith(Scheme, StringComparison.Ordinal) ? header[Scheme.Length..].Trim() : null;
    }

    public static AccountInfo Account(HttpContext context, ServiceContext service)
    {
        var account = service.Tokens.Authenticate(AccessToken(context));
        return account.Blocked ? throw ApiErrors.Blocked() : account;
    }
}
