using System.Text.Json.Nodes;

namespace Server.Backend.Accounts;

/// <summary>An account as the user-info call shows it.</summary>
internal sealed record AccountInfo(long Id, string InDate, string? Nickname, int CountryCode, string SignUpKind, bool Blocked)
{
    public JsonObject ToJson() => new()
    {
        ["row"] = new JsonObject
        {
            ["inDate"] = InDate,
            ["nickname"] = Nickname,
            ["countryCode"] = CountryCode,
            ["subscriptionType"] = SignUpKind,
            ["emailForFindPassword"] = null,
        },
    };
}
