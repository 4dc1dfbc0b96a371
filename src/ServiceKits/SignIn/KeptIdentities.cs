using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Backend;
using ServiceKits.Files;

namespace ServiceKits.SignIn;

/// <summary>
/// The identities this machine made, each with the secret that proves it owns them, and the last one
/// used per kind. Kept in one owner-only file; the secrets are never logged or shown.
/// </summary>
internal sealed class KeptIdentities
{
    public const string FileName = "sign-in-identities.json";
    private readonly string? path;
    private readonly List<Identity> identities = [];
    private readonly Dictionary<FederationKind, string> last = [];

    public KeptIdentities(string? folder)
    {
        path = folder is null ? null : Path.Combine(folder, FileName);
        Read();
    }

    public IReadOnlyList<Identity> Of(FederationKind kind) => identities.Where(i => i.Kind == kind).ToList();

    public Identity? Last(FederationKind kind) =>
        last.TryGetValue(kind, out var subject) ? identities.Find(i => i.Kind == kind && i.Subject == subject) : null;

    public void Add(Identity identity)
    {
        identities.Add(identity);
        Write();
    }

    public void Used(Identity identity)
    {
        last[identity.Kind] = identity.Subject;
        Write();
    }

    public void ForgetLast(FederationKind kind)
    {
        if (last.Remove(kind))
            Write();
    }

    /// <summary>Drops identities the service no longer knows; answers whether any went.</summary>
    public bool Keep(FederationKind kind, IReadOnlySet<string> known)
    {
        var removed = identities.RemoveAll(i => i.Kind == kind && !known.Contains(i.Subject));
        if (removed == 0)
            return false;
        if (last.TryGetValue(kind, out var subject) && !known.Contains(subject))
            last.Remove(kind);
        Write();
        return true;
    }

    private void Read()
    {
        if (path is null || !File.Exists(path))
            return;
        try
        {
            var saved = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            foreach (var node in saved?["identities"] as JsonArray ?? [])
            {
                if (node is JsonObject i && Enum.TryParse<FederationKind>((string?)i["kind"], out var kind))
                    identities.Add(new Identity(kind, (string?)i["subject"] ?? "", (string?)i["name"] ?? "", (string?)i["secret"] ?? ""));
            }
            foreach (var (name, value) in saved?["last"] as JsonObject ?? [])
            {
                if (Enum.TryParse<FederationKind>(name, out var kind) && (string?)value is { Length: > 0 } subject)
                    last[kind] = subject;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Warning("[SignInKit] The kept identities could not be read: " + e.Message);
        }
    }

    private void Write()
    {
        if (path is null)
            return;
        var list = new JsonArray(identities.Select(i => (JsonNode)new JsonObject
        {
            ["kind"] = i.Kind.ToString(),
            ["subject"] = i.Subject,
            ["name"] = i.Name,
            ["secret"] = i.Secret,
        }).ToArray());
        var lastUsed = new JsonObject();
        foreach (var (kind, subject) in last)
            lastUsed[kind.ToString()] = subject;
        OwnerOnlyFile.Write(path, new JsonObject { ["identities"] = list, ["last"] = lastUsed }.ToJsonString());
    }

    internal sealed record Identity(FederationKind Kind, string Subject, string Name, string Secret);
}
