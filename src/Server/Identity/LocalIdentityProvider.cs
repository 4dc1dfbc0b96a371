using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Server.Backend;

namespace Server.Identity;

/// <summary>
/// Stands in for the platforms' sign-in: issues identity tokens in the compact signed form
/// (header.payload.signature, HMAC-SHA256) with the subject in "sub", and checks them at federated sign-in.
/// </summary>
internal sealed class LocalIdentityProvider
{
    public const string Issuer = "vortane-local-idp";
    public static readonly string[] Kinds = ["Google", "Apple"];
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly SymmetricSecurityKey key;
    private readonly TimeProvider clock;

    /// <param name="key">At least 32 bytes; see <see cref="SigningKey"/>.</param>
    public LocalIdentityProvider(byte[] key, TimeProvider clock)
    {
        this.key = new SymmetricSecurityKey(key);
        this.clock = clock;
    }

    public static string CheckKind(string? kind) =>
        Kinds.FirstOrDefault(k => k == kind) ?? throw ApiErrors.Bad($"kind must be one of {string.Join(", ", Kinds)}");

    public string Issue(string kind, string subject)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        return handler.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Audience = kind,
            IssuedAt = now,
            Expires = now + Lifetime,
            Claims = new Dictionary<string, object> { ["sub"] = subject },
            SigningCredentials = new SigningCredentials(key, SecurityAlgorithms.HmacSha256),
        });
    }

    /// <summary>The subject of a genuine, unexpired token of this kind; otherwise a 401.</summary>
    public async Task<string> ValidateAsync(string kind, string token)
    {
        if (!IsCanonical(token))
            throw BadToken();
        var result = await handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            ValidIssuer = Issuer,
            ValidAudience = kind,
            IssuerSigningKey = key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            RequireExpirationTime = true,
            RequireSignedTokens = true,
            ClockSkew = TimeSpan.Zero,
            // Lifetimes are read on the service's clock, which tests move.
            LifetimeValidator = (_, expires, _, _) => expires is { } end && end > clock.GetUtcNow().UtcDateTime,
        });
        if (result.IsValid && result.Claims.TryGetValue("sub", out var subject) && subject is string { Length: > 0 } text)
            return text;
        throw BadToken();
    }

    /// <summary>Three parts of unpadded Base64Url, each exactly as its bytes encode, so one token has one text.</summary>
    private static bool IsCanonical(string token)
    {
        var parts = token.Split('.');
        return parts.Length == 3 && parts.All(part =>
            part.Length > 0 && part.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            && Secrets.FromBase64Url(part) is { } bytes && Secrets.Base64Url(bytes) == part);
    }

    private static ApiException BadToken() => new(401, ApiErrors.Unauthorized, "bad federation token");
}
