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
    public JsonObject Guest(string? guestId, string? secret)
    {
        using var connection = service.Database.Open();
        using var transaction = connection.BeginTransaction();
        JsonObject reply;
        if (string.IsNullOrEmpty(guestId))
        {
            var newId = Secrets.NewToken(16);
            var newSecret = Secrets.NewToken();
            var (id, inDate) = service.Accounts.Create(connection, transaction, AccountStore.GuestKind, newId, Secrets.Hash(newSecret));
            reply = service.Tokens.Issue(connection, transaction, id, inDate).ToJson();
            reply["guestId"] = newId;
            reply["guestSecret"] = newSecret;
        }
        else
        {
            var found = service.Accounts.FindCredential(connection, transaction, AccountStore.GuestKind, guestId);
            if (found is not { SecretHash: { } hash } || string.IsNullOrEmpty(secret) || !Secrets.SameHash(hash, secret))
                throw new ApiException(401, ApiErrors.Unauthorized, "bad customId: unknown guest or wrong secret");
            CheckNotBlocked(found.Value.Id);
            reply = service.Tokens.Issue(connection, transaction, found.Value.Id, found.Value.InDate).ToJson();
        }
        transaction.Commit();
        return reply;
    }

    /// <summary>Signs in with an identity token of the local provider, making the account on first use.</summary>
    public JsonObject Federation(string kind, string token)
    {
        kind = LocalIdentityProvider.CheckKind(kind);
        var subject = service.IdentityProvider.Validate(kind, token);
        using var connection = service.Database.Open();
        using var transaction = connection.BeginTransaction();
        var found = service.Accounts.FindCredential(connection, transaction, kind, subject);
        if (found is not null)
            CheckNotBlocked(found.Value.Id);
        var (id, inDate) = found is { } account ? (account.Id, account.InDate) : service.Accounts.Create(connection, transaction, kind, subject, null);
        var reply = service.Tokens.Issue(connection, transaction, id, inDate).ToJson();
        transaction.Commit();
        return reply;
    }

    /// <summary>
    /// Binds a federated identity to the caller's account: 409 when the identity already belongs to
    /// another account, 400 when this account already has an identity of that kind.
    /// </summary>
    public void Link(long accountId, string kind, string token)
    {
        kind = LocalIdentityProvider.CheckKind(kind);
        var subject = service.IdentityProvider.Validate(kind, token);
        using var connection = service.Database.Open();
        using var transaction = connection.BeginTransaction();
        var owner = service.Accounts.FindCredential(connection, transaction, kind, subject);
        if (owner is { } existing)
        {
            if (existing.Id != accountId)
                throw ApiErrors.Conflict("this federation identity is already linked to another account");
            return;
        }
        if (service.Accounts.HasCredentialKind(connection, transaction, accountId, kind))
            throw ApiErrors.Bad($"a {kind} account already exists for this account");
        service.Accounts.AddCredential(connection, transaction, accountId, kind, subject, null);
        transaction.Commit();
    }

    private void CheckNotBlocked(long accountId)
    {
        if (service.Accounts.Get(accountId).Blocked)
            throw ApiErrors.Blocked();
    }
}
