using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>
/// The service's local identity provider. An identity belongs to whoever holds the secret handed out
/// when it was made; the caller keeps that secret (the sign-in kit, in its owner-only credential file).
/// </summary>
public sealed partial class BackendKit
{
    /// <summary>Makes an identity of a kind; the reply's JSON holds "subject", "name" and "secret".</summary>
    public void CreateIdentity(FederationKind kind, string name, Action<BackendReply>? callback) =>
        Identity("/idp/identities", new JsonObject { ["kind"] = kind.ToString(), ["name"] = name }, callback);

    /// <summary>The identities the given secrets open; the reply's JSON holds "identities": [{"subject", "name"}].</summary>
    public void ListIdentities(FederationKind kind, IEnumerable<string> secrets, Action<BackendReply>? callback) =>
        Identity("/idp/identities/list", new JsonObject { ["kind"] = kind.ToString(), ["secrets"] = new JsonArray(secrets.Select(s => (JsonNode)s).ToArray()) }, callback);

    /// <summary>
    /// An identity token for the identity of <paramref name="secret"/>; a wrong secret answers 401. The
    /// reply's JSON holds "token" and "subject".
    /// </summary>
    public void RequestIdentityToken(FederationKind kind, string secret, Action<BackendReply>? callback) =>
        Identity("/idp/token", new JsonObject { ["kind"] = kind.ToString(), ["secret"] = secret }, callback);

    private void Identity(string path, JsonObject body, Action<BackendReply>? callback) =>
        queue.Enqueue(c => transport.SendAsync(HttpMethod.Post, path, body, false, c), callback);
}
