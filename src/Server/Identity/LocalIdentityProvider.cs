using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Server.Backend;

namespace Server.Identity;

/// <summary>
/// Stands in for the platforms' sign-in: issues identity tokens in the compact signed form
/// (header.payload.signature, HMAC-SHA256) with the subject in "sub", and checks them at federated sign-in.
/// </summary>
internal sealed class LocalIdentityProvider(byte[] key, ServiceClock clock)
{
    public const string Issuer = "vortane-local-idp";
    public static readonly string[] Kinds = ["Google", "Apple"];
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    public static string CheckKind(string? kind) =>
        Kinds.FirstOrDefault(k => k == kind) ?? throw ApiErrors.Bad($"kind must be one of {string.Join(", ", Kinds)}");

    public string Issue(string kind, string subject)
    {
        var now = clock.Now.ToUnixTimeSeconds();
        var header = Segment(new JsonObject { ["alg"] = "HS256", ["typ"] = "JWT" });
        var payload = Segment(new JsonObject
        {
            ["iss"] = Issuer,
            ["aud"] = kind,
            ["sub"] = subject,
            ["iat"] = now,
            ["exp"] = now + (long)Lifetime.TotalSeconds,
        });
        return header + "." + payload + "." + Sign(header + "." + payload);
    }

    /// <summary>The subject of a valid, unexpired token of this kind; otherwise a 401.</summary>
    public string Validate(string kind, string token)
    {
        var parts = token.Split('.');
        if (parts.Length != 3 || !SameSignature(Sign(parts[0] + "." + parts[1]), parts[2]))
            throw Refused();
        var payload = Secrets.FromBase64Url(parts[1]) ?? throw Refused();
        JsonObject? claims;
        try
        {
            claims = JsonNode.Parse(payload) as JsonObject;
        }
        catch (JsonException)
        {
            throw Refused();
        }
        if (claims is null
            || Text(claims, "iss") != Issuer
            || Text(claims, "aud") != kind
            || claims["exp"] is not JsonValue exp || !exp.TryGetValue<long>(out var expires) || expires <= clock.Now.ToUnixTimeSeconds())
            throw Refused();
        return Text(claims, "sub") is { Length: > 0 } subject ? subject : throw Refused();
    }

    private static string? Text(JsonObject claims, string name) =>
        claims[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static ApiException Refused() => new(401, ApiErrors.Unauthorized, "bad federation token");

    private static string Segment(JsonObject json) => Secrets.Base64Url(Encoding.UTF8.GetBytes(json.ToJsonString()));

    private string Sign(string signedPart) => Secrets.Base64Url(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(signedPart)));

    private static bool SameSignature(string expected, string actual) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(actual));
}
