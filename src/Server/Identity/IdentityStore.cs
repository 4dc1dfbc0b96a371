using System.Text.Json.Nodes;
using Server.Backend;
using Server.Data;

namespace Server.Identity;

/// <summary>
/// The local people a player may sign in as, per kind. An identity belongs to whoever holds the secret
/// handed out when it was made; the store keeps only the secret's hash.
/// </summary>
internal sealed class IdentityStore(Database database, ServiceClock clock)
{
    public const int MaxNameLength = 40;
    public const int MaxListedSecrets = 32;

    /// <summary>A new identity and its secret, which is shown this once.</summary>
    public async Task<(string Subject, string Secret)> CreateAsync(string kind, string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength)
            throw ApiErrors.Bad($"name must be 1 to {MaxNameLength} characters");
        var subject = Secrets.NewToken(16);
        var secret = Secrets.NewToken();
        await database.WriteAsync(s => s.Command("""
            INSERT INTO identities (kind, subject, name, created_at, secret_hash) VALUES ($kind, $subject, $name, $now, $secret);
            """).With("$kind", kind).With("$subject", subject).With("$name", name).With("$now", clock.Text).With("$secret", Secrets.Hash(secret))
            .ExecuteNonQuery());
        return (subject, secret);
    }

    /// <summary>The identities of a kind whose secrets are among <paramref name="secrets"/>, oldest first.</summary>
    public JsonArray List(string kind, IReadOnlyCollection<string> secrets)
    {
        if (secrets.Count > MaxListedSecrets)
            throw ApiErrors.Bad($"at most {MaxListedSecrets} secrets at once");
        var list = new List<(string Created, string Subject, string Name)>();
        foreach (var secret in secrets.Distinct(StringComparer.Ordinal))
        {
            if (Find(kind, secret) is { } found)
                list.Add(found);
        }
        return new JsonArray(list.OrderBy(i => i.Created, StringComparer.Ordinal).ThenBy(i => i.Subject, StringComparer.Ordinal)
            .Select(i => (JsonNode)new JsonObject { ["subject"] = i.Subject, ["name"] = i.Name }).ToArray());
    }

    /// <summary>The subject of the identity of a kind that <paramref name="secret"/> opens, or null.</summary>
    public string? Subject(string kind, string secret) => Find(kind, secret)?.Subject;

    private (string Created, string Subject, string Name)? Find(string kind, string secret) => database.Read(s =>
    {
        using var reader = s.Command("SELECT created_at, subject, name FROM identities WHERE kind = $kind AND secret_hash = $hash;")
            .With("$kind", kind).With("$hash", Secrets.Hash(secret)).ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetString(1), reader.GetString(2)) : ((string, string, string)?)null;
    });
}
