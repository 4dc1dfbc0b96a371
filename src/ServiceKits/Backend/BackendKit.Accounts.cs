/*
 * Signs players in and out and manages their account at the service. Sign-ins and refreshes run as
 * queued work and pass their reply through KeepSession, which stores the new tokens in the shared
 * credentials and strips secrets before the callback sees the reply. Logout and withdrawal share
 * EndSession, which clears those credentials after sending. A guest sign-in or a refresh depends
 * on what an earlier call left in the credentials.
 */
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

public sealed partial class BackendKit
{
    /// <summary>
    /// Removed from sign-in replies, so callers get neither the tokens nor the guest credential.
    /// </summary>
    private static readonly string[] SessionMembers = ["accessToken", "refreshToken", "guestSecret", "guestId"];

    /// <summary>Guest sign-in with the kept guest credential; signs up a new guest when there is none.</summary>
    public void GuestLogin(Action<BackendReply>? callback)
    {
        queue.Enqueue(async c =>
        {
            // Read when the queued work runs, not when GuestLogin is called, so a guest stored or
            // forgotten in between is taken into account.
            var (id, secret) = credentials.Guest;
            // A kept id signs that guest in; without one the request asks for a new guest, naming
            // the device if it is known and sending an empty object if not.
            var body = id.Length > 0 ? new JsonObject { ["guestId"] = id, ["secret"] = secret }
                : device is null ? new JsonObject() : new JsonObject { ["device"] = device };
            var reply = await transport.SendAsync(HttpMethod.Post, "/backend/auth/guest", body, false, c);
            // Has to read the full reply, because the one KeepSession returns lacks the guest id
            // and secret. A reply without a new secret leaves the kept credential as it is.
            if (reply.IsSuccess() && TypedJson.Text(reply.Json, "guestSecret") is { Length: > 0 } newSecret)
                credentials.GuestCreated(TypedJson.Text(reply.Json, "guestId"), newSecret);
            return KeepSession(reply);
        }, callback);
    }

    /// <summary>Forgets the kept guest credential (the service no longer knows it).</summary>
    public void DeleteGuestInfo() => credentials.ForgetGuest();

    /// <summary>
    /// The kind travels as its text, so renaming a FederationKind member changes what the service
    /// receives.
    /// </summary>
    public void FederationLogin(FederationKind kind, string identityToken, Action<BackendReply>? callback) =>
        SignIn("/backend/auth/federation", new JsonObject { ["kind"] = kind.ToString(), ["token"] = identityToken }, callback);

    /// <summary>Signs in again with the token kept from the previous sign-in.</summary>
    public void TokenLogin(Action<BackendReply>? callback) => Refresh(callback);

    /// <summary>Replaces the access token (and the kept token) with fresh ones.</summary>
    public void RefreshToken(Action<BackendReply>? callback) => Refresh(callback);

    public void IsAccessTokenAlive(Action<BackendReply>? callback) => Queue(HttpMethod.Get, "/backend/auth/check", null, callback);

    /// <summary>Links the signed-in guest account to a federated identity.</summary>
    public void ChangeCustomToFederation(FederationKind kind, string identityToken, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/auth/link", new JsonObject { ["kind"] = kind.ToString(), ["token"] = identityToken }, callback);

    public void GetUserInfo(Action<BackendReply>? callback) => Queue(HttpMethod.Get, "/backend/user", null, callback);

    public void UpdateNickname(string nickname, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Put, "/backend/user/nickname", new JsonObject { ["nickname"] = nickname }, callback);

    public void UpdateCountryCode(int countryCode, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Put, "/backend/user/country", new JsonObject { ["countryCode"] = countryCode }, callback);

    /// <summary>Signs out at the service; the kit forgets its tokens whatever the answer.</summary>
    public void Logout(Action<BackendReply>? callback) => EndSession("/backend/auth/logout", new JsonObject(), forgetGuest: false, callback);

    /// <summary>Withdraws the account; the kit forgets every credential whatever the answer.</summary>
    public void Withdraw(string reason, Action<BackendReply>? callback) =>
        EndSession("/backend/auth/withdraw", new JsonObject { ["reason"] = reason }, forgetGuest: true, callback);

    private void SignIn(string path, JsonObject body, Action<BackendReply>? callback) =>
        queue.Enqueue(async c => KeepSession(await transport.SendAsync(HttpMethod.Post, path, body, false, c)), callback);

    /// <summary>
    /// Takes the stored token when the work runs, so it uses the latest one kept by then. With none
    /// stored, nothing is sent and the callback gets a 401 refusal made here.
    /// </summary>
    private void Refresh(Action<BackendReply>? callback) =>
        queue.Enqueue(async c => credentials.RefreshToken is { Length: > 0 } token
            ? KeepSession(await transport.SendAsync(HttpMethod.Post, "/backend/auth/refresh", new JsonObject { ["refreshToken"] = token }, false, c))
            : BackendReply.Refused("401", "BadUnauthorizedException", "no stored refreshToken: sign in first"), callback);

    private void EndSession(string path, JsonObject body, bool forgetGuest, Action<BackendReply>? callback) =>
        queue.SendDirect(async c =>
        {
            var reply = await transport.SendAsync(HttpMethod.Post, path, body, true, c);
            // Comes after the send, so the tokens are still there for the request, and does not
            // look at the reply's status.
            credentials.SignedOut();
            // Logout keeps the guest credential, so the next GuestLogin returns to the same guest;
            // after a withdrawal it signs up a new one.
            if (forgetGuest)
                credentials.ForgetGuest();
            return reply;
        }, callback);

    private BackendReply KeepSession(BackendReply reply)
    {
        // SignedIn overwrites both tokens, so a successful reply must carry both, for a refresh
        // too. A failed reply leaves the stored ones untouched.
        if (reply.IsSuccess())
            credentials.SignedIn(TypedJson.Text(reply.Json, "accessToken"), TypedJson.Text(reply.Json, "refreshToken"));
        return reply.Without(SessionMembers);
    }
}
