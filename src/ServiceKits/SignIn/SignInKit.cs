using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace ServiceKits.SignIn;

/// <summary>
/// The local "Google" and "Apple" sign-in over the service's identity provider. An identity belongs to
/// this machine through the secret kept for it; a sign-in picks one in a dialog (or makes one) and
/// answers its identity token. A quick sign-in reuses the last identity of the kind without a dialog.
/// Answers come on the main thread; tokens and secrets are never logged.
/// </summary>
public sealed class SignInKit
{
    public const string CancelledError = "The user canceled the sign-in flow.";
    public const string NoCredentialError = "No credential is kept for a quick sign-in.";

    private readonly BackendKit backend;
    private readonly KeptIdentities kept;

    public SignInKit(BackendKit backend, string? folder)
    {
        this.backend = backend;
        kept = new KeptIdentities(folder);
    }

    /// <summary>Raised when an identity this machine kept is no longer known to the provider.</summary>
    public event Action<FederationKind>? CredentialsRevoked;

    /// <summary>The dialog while it is open; none otherwise.</summary>
    public IdentityDialog? OpenDialog { get; private set; }

    /// <summary>Shows the dialog of this machine's identities of the kind; the pick or the new one signs in.</summary>
    public void SignIn(FederationKind kind, Action<SignInResult> done)
    {
        var secrets = kept.Of(kind).Select(i => i.Secret).ToList();
        backend.ListIdentities(kind, secrets, reply =>
        {
            if (!reply.IsSuccess())
            {
                done(SignInResult.Failed(reply.Message));
                return;
            }
            var known = (reply.Json?["identities"] as JsonArray ?? []).OfType<JsonObject>()
                .Select(i => TypedJson.Text(i, "subject")).ToHashSet(StringComparer.Ordinal);
            if (kept.Keep(kind, known))
                CredentialsRevoked?.Invoke(kind);
            var choices = kept.Of(kind);
            OpenDialog?.Close();
            OpenDialog = new IdentityDialog(kind.ToString(), choices.Select(c => c.Name).ToList(),
                index => { OpenDialog = null; Token(choices[index], done); },
                name => { OpenDialog = null; Create(kind, name, done); },
                () => { OpenDialog = null; done(SignInResult.Failed(CancelledError)); });
        });
    }

    /// <summary>Signs in again as the last identity of the kind, without a dialog.</summary>
    public void QuickSignIn(FederationKind kind, Action<SignInResult> done)
    {
        if (kept.Last(kind) is { } identity)
            Token(identity, done);
        else
            done(SignInResult.Failed(NoCredentialError));
    }

    /// <summary>
    /// The state of a user id of the kind: authorized while this machine keeps its identity and the service
    /// still knows it, revoked when the service no longer does, not found when none is kept; null with the
    /// message when the service could not be asked.
    /// </summary>
    public void GetCredentialState(FederationKind kind, string userId, Action<CredentialState?, string> done)
    {
        if (kept.Of(kind).FirstOrDefault(i => i.Subject == userId) is not { } identity)
        {
            done(CredentialState.NotFound, "");
            return;
        }
        backend.ListIdentities(kind, [identity.Secret], reply =>
        {
            if (!reply.IsSuccess())
            {
                done(null, reply.Message);
                return;
            }
            var known = (reply.Json?["identities"] as JsonArray ?? []).OfType<JsonObject>().Any(i => TypedJson.Text(i, "subject") == userId);
            done(known ? CredentialState.Authorized : CredentialState.Revoked, "");
        });
    }

    /// <summary>Forgets which identity of the kind was used last, so a quick sign-in needs the dialog again.</summary>
    public void SignOut(FederationKind kind) => kept.ForgetLast(kind);

    private void Create(FederationKind kind, string name, Action<SignInResult> done) =>
        backend.CreateIdentity(kind, name, reply =>
        {
            if (!reply.IsSuccess())
            {
                done(SignInResult.Failed(reply.Message));
                return;
            }
            var identity = new KeptIdentities.Identity(kind, TypedJson.Text(reply.Json, "subject"), TypedJson.Text(reply.Json, "name"), TypedJson.Text(reply.Json, "secret"));
            kept.Add(identity);
            Token(identity, done);
        });

    private void Token(KeptIdentities.Identity identity, Action<SignInResult> done) =>
        backend.RequestIdentityToken(identity.Kind, identity.Secret, reply =>
        {
            if (!reply.IsSuccess())
            {
                done(SignInResult.Failed(reply.Message));
                return;
            }
            kept.Used(identity);
            done(new SignInResult(true, "", TypedJson.Text(reply.Json, "token"), TypedJson.Text(reply.Json, "subject")));
        });
}
