/*
 * Checks how accounts come into being, sign in, change and end on a test service, along with the
 * operator settings, logs and fault switch that shape its answers. Calls without a session go
 * through Post and Get, while signed calls go through an Account built from a sign-in reply.
 * Federated tests take their tokens from IdentityToken, which keeps one identity per kind so that
 * repeated sign-ins concern the same person. Tests also reach into the running service to move its
 * clock, block an account or switch maintenance on, and then look at the next reply.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class AccountTests : ServiceTests
{
    /// <summary>
    /// Filled by IdentityToken and keyed by kind. The test framework creates a new instance of the
    /// class for each test, so no identity carries over from one test to another.
    /// </summary>
    private readonly Dictionary<string, LocalIdentity> identities = [];

    [Fact]
    public async Task An_expired_access_token_gets_the_401_that_signs_the_game_out()
    {
        var player = await service.GuestAsync();
        // Shows that the token works at first, so the later 401 can only come from the time that
        // passed.
        Assert.Equal(200, (await player.GetAsync("/backend/auth/check")).Status);

        // Moves the service's clock one second past 24 hours, with no real waiting.
        service.Clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
        var reply = await player.GetAsync("/backend/rows/UserInfo");

        Assert.Equal((401, "BadUnauthorizedException"), (reply.Status, reply.ErrorCode));
        // Maintenance answers with the same status and error code, so the message is what tells an
        // expired token apart.
        Assert.Contains("accessToken", reply.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_stored_token_signs_in_again_once_and_the_old_pair_stops_working()
    {
        var first = await service.GuestAsync();
        var refreshed = await Post("/backend/auth/refresh", new JsonObject { ["refreshToken"] = first.RefreshToken });
        Assert.Equal(200, refreshed.Status);
        // The refresh reply has the shape of a sign-in reply, so it can serve directly as the
        // session of a second Account.
        var second = new Account(service.Http, refreshed.Body);

        // Sent after the successful refresh on purpose: a refresh token works once, and this is
        // its second use.
        var reused = await Post("/backend/auth/refresh", new JsonObject { ["refreshToken"] = first.RefreshToken });

        Assert.Equal(first.InDate, second.InDate);
        Assert.Equal(401, reused.Status);
        // The refresh also ends the first access token, although its own time has not run out.
        Assert.Equal(401, (await first.GetAsync("/backend/user")).Status);
        Assert.Equal(200, (await second.GetAsync("/backend/user")).Status);
    }

    [Fact]
    public async Task A_guest_signs_in_again_with_the_kept_credential_and_a_wrong_one_is_a_bad_custom_id()
    {
        var player = await service.GuestAsync();
        // The first sign-in reply is where the test obtains the id and secret that make up the
        // guest's credential.
        var guestId = (string)player.Session["guestId"]!;
        var secret = (string)player.Session["guestSecret"]!;

        var again = await Post("/backend/auth/guest", new JsonObject { ["guestId"] = guestId, ["secret"] = secret });
        var wrong = await Post("/backend/auth/guest", new JsonObject { ["guestId"] = guestId, ["secret"] = secret + "x" });
        var unknown = await Post("/backend/auth/guest", new JsonObject { ["guestId"] = "nobody", ["secret"] = secret });

        Assert.Equal(player.InDate, (string)again.Body["inDate"]!);
        // Signing in again does not repeat the secret, so a client has to keep the one from its
        // first reply.
        Assert.False(again.Body.ContainsKey("guestSecret"));
        // A wrong secret and an unknown id get the same answer, so the reply does not reveal
        // whether the id exists.
        foreach (var refused in new[] { wrong, unknown })
            Assert.Equal((401, true), (refused.Status, refused.Message.Contains("bad customId", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The third row has 21 letters and is refused as too long. "Taken" and "taken" both clash with
    /// the owner's name, so uniqueness ignores letter case. The zero-width space in the last row is
    /// invisible but is answered like a line break.
    /// </summary>
    [Theory]
    [InlineData("", 400, "blank")]
    [InlineData("   ", 400, "blank")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTU", 400, "long")]
    [InlineData("Taken", 409, "in use")]
    [InlineData("taken", 409, "in use")]
    [InlineData("[ff0000]Red", 400, "markup")]
    [InlineData("a<b>", 400, "markup")]
    [InlineData("line\nbreak", 400, "control characters")]
    [InlineData("zero\u200bwidth", 400, "control characters")]
    public async Task Nickname_answers_tell_blank_too_long_and_duplicate_apart(string nickname, int status, string words)
    {
        var owner = await service.GuestAsync();
        // The name has to be in use before the player asks for it, or the two duplicate rows would
        // have nothing to clash with.
        Assert.Equal(200, (await owner.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = "Taken" })).Status);
        var player = await service.GuestAsync();

        var reply = await player.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = nickname });

        Assert.Equal(status, reply.Status);
        // Blank, long, markup and control characters share status 400, so the wording is needed to
        // tell them apart.
        Assert.Contains(words, reply.Message, StringComparison.Ordinal);
        // A refused name must leave no trace: the player's nickname is still null.
        Assert.Null((await player.GetAsync("/backend/user")).Body["row"]!["nickname"]);
    }

    [Fact]
    public async Task User_info_shows_the_row_id_nickname_and_country()
    {
        var player = await service.GuestAsync();
        await player.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = "Pilot" });
        // Sent after the nickname, so the row read below also shows that setting the country
        // leaves the name in place.
        await player.PutAsync("/backend/user/country", new JsonObject { ["countryCode"] = 55 });

        var row = (await player.GetAsync("/backend/user")).Body["row"]!;

        Assert.Equal((player.InDate, "Pilot", 55), ((string)row["inDate"]!, (string)row["nickname"]!, (int)row["countryCode"]!));
    }

    [Fact]
    public async Task Federated_sign_in_with_a_local_identity_token_finds_the_same_account_each_time()
    {
        var token = await IdentityToken("Google");

        var first = await Post("/backend/auth/federation", new JsonObject { ["kind"] = "Google", ["token"] = token });
        // A newly requested token for the same identity must lead to the same account, so the
        // account is found by who the token names and not by its text.
        var second = await Post("/backend/auth/federation", new JsonObject { ["kind"] = "Google", ["token"] = await IdentityToken("Google") });
        var apple = await Post("/backend/auth/federation", new JsonObject { ["kind"] = "Apple", ["token"] = await IdentityToken("Apple") });

        Assert.Equal(200, first.Status);
        Assert.Equal((string)first.Body["inDate"]!, (string)second.Body["inDate"]!);
        // The kind is part of the identity: the Apple sign-in gets an account of its own.
        Assert.NotEqual((string)first.Body["inDate"]!, (string)apple.Body["inDate"]!);
        var info = await new Account(service.Http, first.Body).GetAsync("/backend/user");
        Assert.Equal("Google", (string)info.Body["row"]!["subscriptionType"]!);
    }

    [Theory]
    [InlineData("tampered")]
    [InlineData("other kind")]
    [InlineData("expired")]
    [InlineData("padded")]
    [InlineData("spare bits")]
    public async Task A_federation_token_that_is_not_genuine_and_current_is_refused(string fault)
    {
        // Each case starts from a genuine Google token and spoils one thing, so the refusal can be
        // put down to that fault.
        var token = await IdentityToken("Google");
        var kind = "Google";
        switch (fault)
        {
            case "tampered":
                var parts = token.Split('.');
                // The new payload names another subject but keeps a matching audience and a
                // far-off expiry. With the old signature put back behind it, only the signature
                // check can catch it.
                var payload = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes("""{"iss":"vortane-local-idp","aud":"Google","sub":"someone-else","exp":9999999999}""")).TrimEnd('=');
                token = parts[0] + "." + payload + "." + parts[2];
                break;
            case "other kind":
                // The token stays genuine, but it was issued for Google and is presented as Apple.
                kind = "Apple";
                break;
            case "padded":
                // Padding adds no data to the signature, so a decoder that tolerates it would
                // accept a second spelling of the same token.
                token += "=";
                break;
            case "spare bits":
                // The signature's last character carries two unused bits: another text of the same bytes.
                const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
                // Flipping the lowest bit of the character's index touches only an unused bit. For
                // example 'Q', index 16, becomes 'R', index 17, and both stand for the same
                // signature bytes.
                token = token[..^1] + alphabet[alphabet.IndexOf(token[^1], StringComparison.Ordinal) ^ 1];
                break;
            // Reached by the "expired" row: the token is untouched, but 11 minutes pass before it
            // is used.
            default:
                service.Clock.Advance(TimeSpan.FromMinutes(11));
                break;
        }

        var reply = await Post("/backend/auth/federation", new JsonObject { ["kind"] = kind, ["token"] = token });

        // All five faults get one answer, so the reply does not say which check failed.
        Assert.Equal((401, "bad federation token"), (reply.Status, reply.Message));
    }

    [Fact]
    public async Task Linking_answers_409_for_an_identity_of_another_account_and_400_for_a_second_identity_of_a_kind()
    {
        // Gives the shared Google identity an account of its own, so the guest's attempt to link
        // it meets an owner.
        var google = await Post("/backend/auth/federation", new JsonObject { ["kind"] = "Google", ["token"] = await IdentityToken("Google") });
        Assert.Equal(200, google.Status);
        var guest = await service.GuestAsync();

        // Tried before the guest has any Google identity. After the successful link below, this
        // call would break both rules at once and the 409 would no longer test just one.
        var taken = await guest.PostAsync("/backend/auth/link", new JsonObject { ["kind"] = "Google", ["token"] = await IdentityToken("Google") });
        var fresh = await LocalIdentity.CreateAsync(service.Http, "Google", "Second");
        var linked = await guest.PostAsync("/backend/auth/link", new JsonObject { ["kind"] = "Google", ["token"] = await fresh.TokenAsync(service.Http) });
        // A third identity that no account owns, so the 400 comes from the guest already having
        // one of this kind.
        var another = await guest.PostAsync("/backend/auth/link", new JsonObject { ["kind"] = "Google", ["token"] = await NewIdentityToken("Google", "Third") });
        // Signing in with the linked identity must lead to the guest's account instead of creating
        // a new one.
        var signIn = await Post("/backend/auth/federation", new JsonObject { ["kind"] = "Google", ["token"] = await fresh.TokenAsync(service.Http) });

        Assert.Equal((409, 200, 400), (taken.Status, linked.Status, another.Status));
        Assert.Contains("already exists", another.Message, StringComparison.Ordinal);
        Assert.Equal(guest.InDate, (string)signIn.Body["inDate"]!);
    }

    [Fact]
    public async Task Logout_ends_the_session_and_withdrawal_removes_the_account_and_its_rows()
    {
        var leaving = await service.GuestAsync();
        await leaving.InsertAsync("UserInfo", new JsonObject { ["level"] = 3 });
        // Two accounts are used because logout and withdrawal each end the session, and one would
        // hide the effect of the other.
        var quitting = await service.GuestAsync();

        Assert.Equal(200, (await quitting.PostAsync("/backend/auth/logout", new JsonObject())).Status);
        Assert.Equal(200, (await leaving.PostAsync("/backend/auth/withdraw", new JsonObject { ["reason"] = "" })).Status);

        Assert.Equal(401, (await quitting.GetAsync("/backend/user")).Status);
        Assert.Equal(401, (await leaving.GetAsync("/backend/rows/UserInfo")).Status);
        // Withdrawal ends more than the session: the kept guest credential, correct as it is, no
        // longer signs in.
        var again = await Post("/backend/auth/guest", new JsonObject { ["guestId"] = (string)leaving.Session["guestId"]!, ["secret"] = (string)leaving.Session["guestSecret"]! });
        Assert.Equal(401, again.Status);
    }

    // Each call first signs in once, so the session is known (kept in memory) before it changes.
    [Theory]
    [InlineData("logout", 401)]
    [InlineData("refresh", 401)]
    [InlineData("withdrawal", 401)]
    [InlineData("block", 403)]
    [InlineData("unblock", 200)]
    [InlineData("rename", 200)]
    public async Task A_known_session_answers_its_change_at_the_next_call(string change, int status)
    {
        var player = await service.GuestAsync();
        Assert.Equal(200, (await player.GetAsync("/backend/user")).Status);

        switch (change)
        {
            case "logout":
                await player.PostAsync("/backend/auth/logout", new JsonObject());
                break;
            case "refresh":
                // The player object keeps its old access token, which the refresh has replaced, so
                // the final call is refused.
                Assert.Equal(200, (await Post("/backend/auth/refresh", new JsonObject { ["refreshToken"] = player.RefreshToken })).Status);
                break;
            case "withdrawal":
                await player.PostAsync("/backend/auth/withdraw", new JsonObject { ["reason"] = "" });
                break;
            case "block":
                // Blocks the account directly in the running service, so no request of the
                // player's announces the change.
                await service.Running.Context.Accounts.SetBlockedAsync(player.InDate, true);
                break;
            case "unblock":
                await service.Running.Context.Accounts.SetBlockedAsync(player.InDate, true);
                // Confirms that the block took hold, so the final 200 shows it being lifted and
                // not a block that never worked.
                Assert.Equal(403, (await player.GetAsync("/backend/user")).Status);
                await service.Running.Context.Accounts.SetBlockedAsync(player.InDate, false);
                break;
            case "rename":
                await player.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = "Renamed" });
                break;
        }
        // Sent with the same access token in each case, so a different answer comes from the
        // change alone.
        var reply = await player.GetAsync("/backend/user");

        Assert.Equal(status, reply.Status);
        // The status would be 200 even if the old name were still remembered, so the name itself
        // has to be compared.
        if (change == "rename")
            Assert.Equal("Renamed", (string?)reply.Body["row"]!["nickname"]);
    }

    [Fact]
    public async Task Maintenance_and_a_block_give_the_answers_the_game_matches_on()
    {
        var player = await service.GuestAsync();
        service.Running.Operator.Maintenance = true;
        var maintenance = await player.GetAsync("/backend/status");
        // Maintenance is switched off before the block, since otherwise its answer could stand in
        // for that of the block.
        service.Running.Operator.Maintenance = false;
        await service.Running.Context.Accounts.SetBlockedAsync(player.InDate, true);
        var blocked = await player.GetAsync("/backend/rows/UserInfo");

        Assert.Equal((401, "BadUnauthorizedException"), (maintenance.Status, maintenance.ErrorCode));
        Assert.Contains("maintenance", maintenance.Message, StringComparison.Ordinal);
        Assert.Equal(403, blocked.Status);
        Assert.Contains("blocked", blocked.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The escapes decode to ordinary letters, %42 to 'B' and %75 to 'u', so these are other
    /// spellings of the same backend paths.
    /// </summary>
    [Theory]
    [InlineData("/BACKEND/user")]
    [InlineData("/Backend/auth/guest")]
    [InlineData("/%42ACKEND/status")]
    [InlineData("/backend/%75ser")]
    public async Task The_maintenance_gate_holds_whatever_the_letter_case_or_escapes_of_the_path(string path)
    {
        // Signs in before maintenance starts, because guest sign-in is itself refused during it,
        // as the second row expects.
        var player = await service.GuestAsync();
        service.Running.Operator.Maintenance = true;

        // Guest sign-in is a POST and the other paths are read with GET; each row uses the method
        // its path answers to.
        var reply = await player.SendAsync(path.Contains("guest", StringComparison.Ordinal) ? HttpMethod.Post : HttpMethod.Get, path, new JsonObject());

        Assert.Equal(401, reply.Status);
        Assert.Contains("maintenance", reply.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_identity_token_needs_the_identitys_secret_and_a_stranger_lists_nothing()
    {
        var mine = await LocalIdentity.CreateAsync(service.Http, "Google", "Mine");
        var other = await LocalIdentity.CreateAsync(service.Http, "Google", "Other");

        var noSecret = await Post("/idp/token", new JsonObject { ["kind"] = "Google", ["subject"] = mine.Subject });
        var wrongSecret = await Post("/idp/token", new JsonObject { ["kind"] = "Google", ["secret"] = mine.Secret + "x" });
        // Both values are real but belong to different identities, so holding some secret does not
        // give access to another's subject.
        var otherSubject = await Post("/idp/token", new JsonObject { ["kind"] = "Google", ["secret"] = other.Secret, ["subject"] = mine.Subject });
        var otherKind = await Post("/idp/token", new JsonObject { ["kind"] = "Apple", ["secret"] = mine.Secret });
        // An unknown secret gets an empty list, not the identities that exist for the kind.
        var stranger = await Post("/idp/identities/list", new JsonObject { ["kind"] = "Google", ["secrets"] = new JsonArray("guess") });
        var owner = await Post("/idp/identities/list", new JsonObject { ["kind"] = "Google", ["secrets"] = new JsonArray(mine.Secret) });
        var oldListing = await service.Http.GetAsync("/idp/identities?kind=Google");

        Assert.All(new[] { noSecret, wrongSecret, otherSubject, otherKind }, refused => Assert.Equal((401, false), (refused.Status, refused.Body.ContainsKey("token"))));
        Assert.Empty((JsonArray)stranger.Body["identities"]!);
        // Two Google identities exist, yet one secret lists one of them.
        var listed = Assert.Single((JsonArray)owner.Body["identities"]!)!;
        Assert.Equal((mine.Subject, "Mine"), ((string)listed["subject"]!, (string)listed["name"]!));
        Assert.NotEqual(200, (int)oldListing.StatusCode);
        // The secret must not appear as readable text in what StoredCounts.Secrets returns for the
        // service.
        Assert.DoesNotContain(mine.Secret, StoredCounts.Secrets(service.Running), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Status_time_version_and_chat_status_follow_the_operator_settings()
    {
        var settings = service.Running.Operator;
        // The settings are changed on the running service, and the calls below need no account to
        // see them.
        settings.ServerStatus = 2;
        settings.LatestVersion = "1.4.0";
        settings.UpdateType = 2;
        settings.ChatOn = false;

        var status = await Get("/backend/status");
        var time = await Get("/backend/time");
        var version = await Get("/backend/version");
        var chat = await Get("/backend/chat/status");

        Assert.Equal(2, (int)status["serverStatus"]!);
        // The service must report the test clock's time, not the machine's. The comparison is by
        // instant, so the form of the offset does not matter.
        Assert.Equal(service.Clock.GetUtcNow(), DateTimeOffset.Parse((string)time["utcTime"]!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(("1.4.0", 2), ((string)version["version"]!, (int)version["type"]!));
        Assert.Equal("n", (string)chat["chatServerStatus"]!["chatServer"]!);
    }

    [Fact]
    public async Task An_action_log_is_kept_under_its_type_with_its_parameters()
    {
        var player = await service.GuestAsync();

        var reply = await player.PostAsync("/backend/logs", new JsonObject { ["type"] = "use_item", ["params"] = new JsonObject { ["itemId"] = 3, ["count"] = 2 } });
        // A type with a space in it is refused with 400.
        var badType = await player.PostAsync("/backend/logs", new JsonObject { ["type"] = "no spaces" });

        Assert.Equal((200, 400), (reply.Status, badType.Status));
        // Logs are filed by account id and type, so the id is first looked up from the access
        // token. The parameters lie directly in the entry, without a "params" level.
        var log = Assert.Single(service.Running.Context.Logs.Read(service.Running.Context.Tokens.Authenticate(player.AccessToken).Id, "use_item"));
        Assert.Equal((3, 2), ((int)log["itemId"]!, (int)log["count"]!));
    }

    [Fact]
    public async Task The_fault_switch_answers_the_chosen_call_the_chosen_number_of_times()
    {
        var player = await service.GuestAsync();
        // Armed for one answer: the first GET gets the 500, and the second is served as usual.
        service.Running.Faults.Answer("GET", "/backend/user", 500, "InternalServerError", "boom", times: 1);

        var failed = await player.GetAsync("/backend/user");
        var served = await player.GetAsync("/backend/user");

        Assert.Equal((500, "boom", 200), (failed.Status, failed.Message, served.Status));
    }

    /// <summary>
    /// Sends no bearer token and returns refusals as ordinary replies, so a test can check their
    /// status.
    /// </summary>
    private async Task<Reply> Post(string path, JsonObject body) => await Reply.ReadAsync(await service.Http.PostAsJsonAsync(path, body));

    /// <summary>
    /// Throws when the status is not a success, so it suits only calls that are expected to work.
    /// </summary>
    private async Task<JsonObject> Get(string path) => (await service.Http.GetFromJsonAsync<JsonObject>(path))!;

    /// <summary>A token of the test's one identity of the kind, the same identity on every call.</summary>
    private async Task<string> IdentityToken(string kind)
    {
        if (!identities.TryGetValue(kind, out var identity))
            identities[kind] = identity = await LocalIdentity.CreateAsync(service.Http, kind);
        // The identity is kept but the token is requested anew, so each call gets one issued at
        // the clock's current time.
        return await identity.TokenAsync(service.Http);
    }

    /// <summary>
    /// Creates a new identity on each call and does not store it, so the one IdentityToken returns
    /// for the kind stays the same.
    /// </summary>
    private async Task<string> NewIdentityToken(string kind, string name) => await (await LocalIdentity.CreateAsync(service.Http, kind, name)).TokenAsync(service.Http);
}
