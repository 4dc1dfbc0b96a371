using System.Text.Json.Nodes;

namespace Server.Backend.Accounts;

/// <summary>A signed-in session: the access token checked on every call and the stored sign-in token.</summary>
internal sealed record IssuedTokens(string AccessToken, string RefreshToken, long ExpiresInSeconds, string InDate)
{
    public JsonObject ToJson() => new()
    {
        ["accessToken"] = AccessToken,
        ["refreshToken"] = RefreshToken,
        ["expiresIn"] = ExpiresInSeconds,
        ["inDate"] = InDate,
    };
}
