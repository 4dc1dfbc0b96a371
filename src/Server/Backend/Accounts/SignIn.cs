using System.Text.Json.Nodes;
using Server.Hosting;
using Server.Identity;

namespace Server.Backend.Accounts;

/// <summary>Guest and federated sign-in, and the link of a guest account to a federated identity.</summary>
internal sealed class SignIn(ServiceContext service)
{
    /// <summary>
    /// Without a guest id: a new guest account whose id and secret the reply hands to the kit to keep.
    /// With one: the account of that id, when the secret matches; otherwise 401 "bad customId".
    /// </summary>
    public Task<JsonObject> GuestAsync(string? guestId, string? secret) => service.Database.WriteAsync(s =>
    {
        if (string.IsNullOrEmpty(guestId))
        {
            var newId = Secrets.NewToken(16);
            var newSecret = Secrets.NewToken();
            var (id, inDate) = service.Accounts.Create(s, AccountStore.GuestKind, newId, Secrets.Hash(newSecret));
            var reply = service.Tokens.Issue(s, id, inDate).ToJson();
            reply["guestId"] = newId;
            reply["guestSecret"] = newSecret;
            return reply;
        }
        var found = AccountStore.FindCredential(s, AccountStore.GuestKind, guestId);
        if (found is not { SecretHash: { } hash } || string.IsNullOrEmpty(secret) || !Secrets.SameHash(hash, secret))
            throw new ApiException(401, ApiErrors.Unauthorized, "bad customId: unknown guest or wrong secret");
        CheckNotBlocked(s, found.Value.Id);
        return service.Tokens.Issue(s, found.Value.Id, found.Value.InDate).ToJson();
    });

    /// <summary>Signs in as the subject of a checked identity token of the local provider, making the account on first use.</summary>
    public Task<JsonObject> FederationAsync(string kind, string subject) =>
        service.Database.WriteAsync(s =>
        {
            var found = AccountStore.FindCredential(s, kind, subject);
            if (found is not null)
                CheckNotBlocked(s, found.Value.Id);
            var (id, inDate) = found is { } account ? (account.Id, account.InDate) : service.Accounts.Create(s, kind, subject, null);
            return service.Tokens.Issue(s, id, inDate).ToJson();
        });

    /// <summary>
    /// Binds a federated identity to the caller's account: 409 when the identity already belongs to
    /// another account, 400 when this account already has an identity of that kind.
    /// </summary>
    public async Task LinkAsync(long accountId, string kind, string token)
    {
        kind = LocalIdentityProvider.CheckKind(kind);
        var subject = await service.IdentityProvider.ValidateAsync(kind, token);
        await service.Database.WriteAsync(s =>
        {
            var owner = AccountStore.FindCredential(s, kind, subject);
            if (owner is { } existing)
                return existing.Id == accountId ? 0 : throw ApiErrors.Conflict("this federation identity is already linked to another account");
            if (AccountStore.HasCredentialKind(s, accountId, kind))
                throw ApiErrors.Bad($"a {kind} account already exists for this account");
            AccountStore.AddCredential(s, accountId, kind, subject, null);
            return 1;
        });
    }

    private static void CheckNotBlocked(Data.Session session, long accountId)
    {
        if (AccountStore.IsBlocked(session, accountId))
            throw ApiErrors.Blocked();
    }
}
