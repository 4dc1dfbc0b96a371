/*
 * Runs the backend kit end to end against a local service: sign-in, stored rows, a transaction,
 * refusals and federation. xUnit builds a new instance for each test, so InitializeAsync gives
 * each one its own service, folder and started kit, and DisposeAsync tears them down. Calls on the
 * fixture's kit go through CallAsync, which waits until the kit has settled and then steps one
 * frame, because it is the frame that delivers a reply. Tests that touch rows sign in as a guest
 * first.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;
using ServiceKits.Tests.Support;

namespace ServiceKits.Tests;

public sealed class BackendKitTests : IAsyncLifetime
{
    private readonly KitFixture fixture = new();

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    [Fact]
    public async Task A_guest_is_kept_on_the_device_and_signs_in_again_without_tokens_reaching_the_game()
    {
        var first = await fixture.CallAsync(fixture.Kit.GuestLogin);
        var inDate = TypedJson.Text(first.Json, "inDate");

        // A second kit over the same credential folder plays the restarted app, so it can know the
        // guest only from what the first kit stored there. NewKit does not start the queue, unlike
        // the fixture's own set-up.
        using var restarted = fixture.NewKit();
        restarted.StartQueue();
        BackendReply? again = null, byToken = null;
        restarted.GuestLogin(r => again = r);
        restarted.TokenLogin(r => byToken = r);
        // Both logins are queued before the wait, so one settle and one frame cover the two
        // replies.
        await restarted.WhenSettledAsync();
        fixture.Host.Step();

        Assert.Equal(inDate, TypedJson.Text(again!.Json, "inDate"));
        Assert.Equal((true, inDate), (byToken!.IsSuccess(), TypedJson.Text(byToken.Json, "inDate")));
        foreach (var reply in new[] { first, again, byToken })
        {
            // Text gives "" for a field that is absent or no string, so this holds when the token
            // was removed from the reply.
            Assert.Empty(TypedJson.Text(reply.Json, "accessToken"));
            Assert.DoesNotContain("guestSecret", reply.ToString(), StringComparison.Ordinal);
        }
        // GetUnixFileMode is not supported on Windows. The comparison is exact, so a single group
        // or other bit on the credential file fails it.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(fixture.CredentialFolder, "backend-credentials.json")));
    }

    [Fact]
    public async Task A_token_login_without_a_stored_token_is_refused_and_a_forgotten_guest_signs_up_anew()
    {
        // This has to come before the guest login, which leaves a token behind that a token login
        // would accept.
        var refused = await fixture.CallAsync(fixture.Kit.TokenLogin);
        var first = await fixture.CallAsync(fixture.Kit.GuestLogin);
        fixture.Kit.DeleteGuestInfo();
        var second = await fixture.CallAsync(fixture.Kit.GuestLogin);

        Assert.Equal(("401", "BadUnauthorizedException"), (refused.StatusCode, refused.ErrorCode));
        // The inDate tells the two guests apart: with the stored guest deleted, the same call gets
        // a new one.
        Assert.NotEqual(TypedJson.Text(first.Json, "inDate"), TypedJson.Text(second.Json, "inDate"));
    }

    [Fact]
    public async Task Rows_go_in_and_come_back_page_by_page_with_their_first_keys()
    {
        await fixture.CallAsync(fixture.Kit.GuestLogin);
        var inserted = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            var reply = await fixture.CallAsync(done => fixture.Kit.Insert("Mail", new JsonObject { ["n"] = i, ["tags"] = new JsonArray("a", "b") }, done));
            inserted.Add(TypedJson.Text(reply.Json, "inDate"));
        }

        var read = new List<string>();
        // An empty key asks for the first page, and an empty key in a reply ends the loop. Five
        // rows at two a page take three reads: 2, 2 and 1.
        var firstKey = "";
        do
        {
            var page = await fixture.CallAsync(done => fixture.Kit.GetMyData("Mail", null, 2, firstKey, done));
            read.AddRange(page.Rows.Select(r => TypedJson.Text(r, "inDate")));
            firstKey = page.FirstKey;
        }
        while (firstKey.Length > 0);

        // The order counts too, so a row skipped, repeated or swapped at a page border fails here.
        Assert.Equal(inserted, read);
    }

    [Fact]
    public async Task A_transaction_and_a_filtered_read_use_the_parameter_sets()
    {
        await fixture.CallAsync(fixture.Kit.GuestLogin);
        var user = TypedJson.Text((await fixture.CallAsync(done => fixture.Kit.Insert("UserInfo", new JsonObject { ["level"] = 1 }, done))).Json, "inDate");
        // A transaction entry names its row by table and inDate, so both are kept from the
        // inserts.
        var wealth = TypedJson.Text((await fixture.CallAsync(done => fixture.Kit.Insert("ZDWealth", new JsonObject { ["gold"] = 5L }, done))).Json, "inDate");

        var written = await fixture.CallAsync(done => fixture.Kit.TransactionWrite(
            [new TransactionEntry("UserInfo", user, new JsonObject { ["level"] = 2 }), new TransactionEntry("ZDWealth", wealth, new JsonObject { ["gold"] = 9L })], done));
        var found = await fixture.CallAsync(done => fixture.Kit.GetMyData("ZDWealth", new BackendParams().Add("gold", 9L), null, null, done));
        // The row was inserted with gold 5 and the transaction set it to 9. A miss on 5 and a hit
        // on 9 show both that the write took place and that the filter is applied.
        var missed = await fixture.CallAsync(done => fixture.Kit.GetMyData("ZDWealth", new BackendParams().Add("gold", 5L), null, null, done));

        Assert.True(written.IsSuccess());
        Assert.Equal(wealth, TypedJson.Text(Assert.Single(found.Rows), "inDate"));
        Assert.Empty(missed.Rows);
    }

    [Fact]
    public async Task A_refusal_reaches_the_game_with_its_status_error_code_and_message()
    {
        await fixture.CallAsync(fixture.Kit.GuestLogin);
        // Set after the login and for one answer only, so it meets the token check below and is
        // used up before the nickname call.
        fixture.Service.Faults.Answer("GET", "/backend/auth/check", 401, "BadUnauthorizedException", "bad accessToken", times: 1);

        var reply = await fixture.CallAsync(fixture.Kit.IsAccessTokenAlive);
        var nickname = await fixture.CallAsync(done => fixture.Kit.UpdateNickname("", done));

        Assert.Equal(("401", "BadUnauthorizedException", "bad accessToken", false), (reply.StatusCode, reply.ErrorCode, reply.Message, reply.IsSuccess()));
        // The error code and message are read from the refusal, yet Json stays null, so callers
        // must check IsSuccess before they read it.
        Assert.Null(reply.Json);
        Assert.Equal("400", nickname.StatusCode);
        Assert.Contains("blank", nickname.Message, StringComparison.Ordinal);
        Assert.Contains("StatusCode : 400", nickname.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_local_identity_token_signs_in_by_federation_and_logout_forgets_the_session()
    {
        // Each step feeds the next: the identity yields a secret, the secret a token, and the
        // token the login. No guest is signed in beforehand, so the session comes from the
        // federation login alone.
        var identity = await fixture.CallAsync(done => fixture.Kit.CreateIdentity(FederationKind.Apple, "Player", done));
        var secret = TypedJson.Text(identity.Json, "secret");
        var listed = await fixture.CallAsync(done => fixture.Kit.ListIdentities(FederationKind.Apple, [secret], done));
        var token = await fixture.CallAsync(done => fixture.Kit.RequestIdentityToken(FederationKind.Apple, secret, done));
        var signedIn = await fixture.CallAsync(done => fixture.Kit.FederationLogin(FederationKind.Apple, TypedJson.Text(token.Json, "token"), done));
        var info = await fixture.CallAsync(fixture.Kit.GetUserInfo);
        var logout = await fixture.CallAsync(fixture.Kit.Logout);
        // The same call as before the logout, so its 401 can only come from the session having
        // ended.
        var after = await fixture.CallAsync(fixture.Kit.GetUserInfo);

        Assert.Equal(TypedJson.Text(identity.Json, "subject"), TypedJson.Text(listed.Json?["identities"]?[0], "subject"));
        Assert.True(signedIn.IsSuccess());
        Assert.Equal("Apple", TypedJson.Text(info.Json?["row"], "subscriptionType"));
        Assert.True(logout.IsSuccess());
        Assert.False(fixture.Kit.HasStoredToken);
        Assert.Equal("401", after.StatusCode);
    }
}
