/*
 * Drives LoginManager against a real SignInKit, its dialog and the backend that GameHarness
 * starts. Connect gives the manager a kit, SignIn opens a dialog, DialogAsync runs the game until
 * it is there, and a click or key in it leads to the callback. Answer appends callbacks to one
 * list in order, so a test waits on the count and then checks the manager's id, token and per-type
 * slots. A dialog can be awaited only after Connect, because DialogAsync reads the kit from the
 * manager. Token parsing, debug and forced guest sign-ins are tested without a kit.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Tests.Support;
using ServiceKits.Backend;
using ServiceKits.SignIn;
using LoginType = Vortane.QX.LoginManager.UserInfo.LoginType;

namespace Game.Tests.Services;

/// <summary>Platform sign-in through the local sign-in kit and the service's identity provider.</summary>
public sealed class LoginManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty and a
    /// wait for a count of 1 means the first answer of that case.
    /// </summary>
    private readonly List<(bool Success, string Error)> answers = [];

    private void Answer(bool success, string error) => answers.Add((success, error));

    private static LoginManager Connect(GameHarness game)
    {
        // Instance is read again on each call, so a test that destroyed the manager's scene object
        // goes on with a new manager. The folder stays the same within one harness, which is how
        // identities pass from one kit to the next.
        var manager = LoginManager.Instance!;
        manager.Connect(new SignInKit(game.Kit, Path.Combine(game.Folder, "sign-in")));
        return manager;
    }

    private static async Task<IdentityDialog> DialogAsync(GameHarness game, LoginManager manager)
    {
        // The wait covers the steps between SignIn and the dialog; the two null-forgiving reads
        // rely on Connect having run and on this condition having been met.
        await game.RunUntilAsync(() => manager.Kit!.OpenDialog is not null);
        return manager.Kit!.OpenDialog!;
    }

    /// <summary>A Google sign-in that makes a new identity of that name in the dialog; waits for its answer.</summary>
    private async Task NewGoogleIdentityAsync(GameHarness game, LoginManager manager, string name)
    {
        // Counted before SignIn, so the wait ends at the next answer whatever came earlier: with 1
        // answer listed it runs until there are 2. Success is not checked here; that is left to
        // the caller.
        var answered = answers.Count;
        manager.SignIn(LoginType.Google, false, Answer);
        var dialog = await DialogAsync(game, manager);
        dialog.NameInput.Value = name;
        dialog.Create.Click();
        await game.RunUntilAsync(() => answers.Count > answered);
    }

    [Theory]
    [InlineData(LoginType.Google)]
    [InlineData(LoginType.Apple)]
    public async Task A_new_identity_made_in_the_dialog_signs_in_and_is_offered_again_on_the_next_run(LoginType type)
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);

        manager.SignIn(type, false, Answer);
        var dialog = await DialogAsync(game, manager);
        // The harness folder holds no identities yet, so the dialog has nothing to offer but the
        // name field.
        Assert.Empty(dialog.Rows);
        dialog.NameInput.Value = "Ada";
        dialog.Create.Click();
        await game.RunUntilAsync(() => answers.Count == 1);

        Assert.Equal([(true, "")], answers);
        Assert.Equal(type, manager.LoginType);
        // The device id is what the manager reports when nobody is signed in, so a different id
        // shows that the new identity took its place.
        Assert.NotEqual(Application.DeviceId, manager.Id);
        // A JSON Web Token has three parts joined by dots: header, payload and signature.
        Assert.Equal(3, manager.Token.Split('.').Length);
        Assert.Same(manager.user, manager.isLogin[type]);
        // The Apple id alone is kept in the preferences. After a Google sign-in the key is unset
        // and the given default, an empty string, comes back.
        Assert.Equal(type == LoginType.Apple ? manager.Id : "", Preferences.GetString(LoginManager.AppleUserIdKey, ""));
        // The file holds the identities' secrets, so just its owner may read and write it.
        // File.GetUnixFileMode throws on Windows, hence the guard.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(game.Folder, "sign-in", "sign-in-identities.json")));
        var first = manager.Id;

        // The next run: a new manager and kit over the same kept identities.
        SceneObject.DestroyImmediate(manager.SceneObject);
        var next = Connect(game);
        next.SignIn(type, false, Answer);
        var again = await DialogAsync(game, next);
        Assert.Single(again.Rows);
        again.Rows[0].Click();
        // The list outlives the first manager, so the answer of the second run is number 2, at
        // index 1.
        await game.RunUntilAsync(() => answers.Count == 2);
        // The same id as in the first run shows that the row reopened the kept identity and did
        // not make a new one.
        Assert.Equal((true, first), (answers[1].Success, next.Id));
    }

    [Fact]
    public async Task A_google_identity_is_accepted_by_the_backend_before_it_counts_and_a_second_sign_in_answers_at_once()
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);

        await NewGoogleIdentityAsync(game, manager, "Grace");
        manager.SignIn(LoginType.Google, false, Answer);

        // No game step lies between the second SignIn and this check, so its answer must have come
        // inside the call, from the sign-in that already stands.
        Assert.Equal([(true, ""), (true, "")], answers);
        Assert.Null(manager.Kit!.OpenDialog);
        // Asks the backend itself who is signed in. The subscription type in its row shows that
        // the Google sign-in reached the service and was not just noted by the manager.
        var user = await game.CallAsync(game.Kit.GetUserInfo);
        Assert.Equal("Google", TypedJson.Text(user.Json?["row"], "subscriptionType"));
    }

    [Theory]
    [InlineData(LoginType.Google)]
    [InlineData(LoginType.Apple)]
    public async Task A_cancelled_dialog_fails_once_and_leaves_no_identity(LoginType type)
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);

        manager.SignIn(type, false, Answer);
        (await DialogAsync(game, manager)).Cancel.Click();
        await game.RunUntilAsync(() => answers.Count == 1);

        // Comparing the whole list, not just its last item, also catches a cancel that answers
        // twice.
        Assert.Equal([(false, SignInKit.CancelledError)], answers);
        Assert.Null(manager.user);
        Assert.Null(manager.isLogin[type]);
        // With no user the id falls back to the device id, and the slot of the cancelled type
        // stays null.
        Assert.Equal(Application.DeviceId, manager.Id);
    }

    /// <summary>
    /// Escape with an empty name must end as (false, CancelledError), Enter with "Ada" as (true,
    /// ""). Both close the dialog, but just the second fills the Google slot.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, "", false)]
    [InlineData(Key.Enter, "Ada", true)]
    public async Task Escape_cancels_the_sign_in_picker_and_Enter_creates_the_typed_identity(Key key, string name, bool signedIn)
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);

        manager.SignIn(LoginType.Google, false, Answer);
        var dialog = await DialogAsync(game, manager);
        dialog.NameInput.Value = name;
        game.Host.TapKey(key);
        await game.RunUntilAsync(() => answers.Count == 1);

        Assert.False(dialog.IsOpen);
        Assert.Equal([signedIn ? (true, "") : (false, SignInKit.CancelledError)], answers);
        Assert.Equal(signedIn, manager.isLogin[LoginType.Google] is not null);
    }

    [Fact]
    public async Task Enter_with_no_name_typed_leaves_the_sign_in_picker_open()
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);

        manager.SignIn(LoginType.Apple, false, Answer);
        var dialog = await DialogAsync(game, manager);
        game.Host.TapKey(Key.Enter);
        // There is no event to wait for when a key must do nothing, so the game runs a fixed five
        // steps to give the key time to be handled.
        game.Host.Step(5);

        Assert.True(dialog.IsOpen);
        Assert.Empty(answers);
    }

    [Fact]
    public async Task After_the_record_hub_ends_the_sign_in_a_google_sign_in_asks_for_the_identity_again()
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);
        await NewGoogleIdentityAsync(game, manager, "Grace");

        // The manager reacts to this static call at once: its user and Google slot are checked
        // with no game step in between.
        VNRecord.LogoutSuccess();

        Assert.Null(manager.user);
        Assert.Null(manager.isLogin[LoginType.Google]);
        manager.SignIn(LoginType.Google, false, Answer);
        Assert.NotNull(await DialogAsync(game, manager));
        // Still one answer, the one from the first sign-in. Had the slot survived the logout, the
        // second SignIn would have answered at once and opened no dialog.
        Assert.Single(answers);
    }

    [Fact]
    public async Task A_quick_apple_sign_in_reuses_the_last_identity_and_after_logout_the_guest_identity_is_the_device()
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);
        // The second argument asks for a quick sign-in, which uses a kept identity and no dialog.
        // None is kept yet, so it fails with NoCredentialError.
        manager.SignIn(LoginType.Apple, true, Answer);
        await game.RunUntilAsync(() => answers.Count == 1);
        Assert.Equal((false, SignInKit.NoCredentialError), answers[0]);

        manager.SignIn(LoginType.Apple, false, Answer);
        var dialog = await DialogAsync(game, manager);
        dialog.NameInput.Value = "Lin";
        dialog.Create.Click();
        await game.RunUntilAsync(() => answers.Count == 2);
        var apple = manager.Id;
        manager.Logout();
        // Logout clears the token and returns the manager to the guest state, but the kit still
        // keeps the identity; the quick sign-in below depends on that.
        Assert.Equal(("", Application.DeviceId, LoginType.Guest), (manager.Token, manager.Id, manager.LoginType));

        manager.SignIn(LoginType.Apple, true, Answer);
        await game.RunUntilAsync(() => answers.Count == 3);
        Assert.Equal((true, apple), (answers[2].Success, manager.Id));
        Assert.Null(manager.Kit!.OpenDialog);

        manager.SignIn(LoginType.Guest, false, Answer);
        // The guest answer, the fourth, is read straight after the call: a guest sign-in needs
        // neither dialog nor game step and has no token.
        Assert.Equal((true, Application.DeviceId, LoginType.Guest, ""), (answers[3].Success, manager.Id, manager.LoginType, manager.Token));
    }

    [Fact]
    public async Task An_identity_the_provider_no_longer_knows_is_dropped_and_the_apple_user_id_deleted()
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);
        manager.SignIn(LoginType.Apple, false, Answer);
        var dialog = await DialogAsync(game, manager);
        dialog.NameInput.Value = "Mae";
        dialog.Create.Click();
        await game.RunUntilAsync(() => answers.Count == 1);
        // Makes sure the key is there first, so that its absence at the end proves a deletion.
        Assert.True(Preferences.HasKey(LoginManager.AppleUserIdKey));

        // The kept secret no longer opens the identity (as after the provider forgot it).
        SceneObject.DestroyImmediate(manager.SceneObject);
        // The file is changed after the old manager is gone and before Connect makes the new kit,
        // so the new kit works from the altered secret.
        var file = Path.Combine(game.Folder, "sign-in", "sign-in-identities.json");
        var kept = JsonNode.Parse(File.ReadAllText(file))!;
        kept["identities"]![0]!["secret"] = "not-the-secret";
        File.WriteAllText(file, kept.ToJsonString());
        var next = Connect(game);
        next.SignIn(LoginType.Apple, false, Answer);
        var again = await DialogAsync(game, next);

        // By the time the dialog is open, the refused identity has been dropped from its rows and
        // the stored Apple id has gone with it.
        Assert.Empty(again.Rows);
        Assert.False(Preferences.HasKey(LoginManager.AppleUserIdKey));
    }

    [Fact]
    public async Task Logout_with_no_identities_changes_nothing_and_without_a_kit_apple_is_not_supported()
    {
        await using var game = await GameHarness.StartAsync();
        // Connect is left out on purpose, so the manager has no kit here.
        var manager = LoginManager.Instance!;

        manager.Logout();
        manager.SignIn(LoginType.Apple, false, Answer);

        // The single entry belongs to SignIn, which fails within the call; Logout with nobody
        // signed in gives no answer.
        Assert.Equal([(false, LoginManager.AppleNotSupported)], answers);
        Assert.Null(manager.user);
    }

    /// <summary>
    /// The claims are 12, 13 and 14 bytes long, which gives 16, 18 and 19 base64 characters without
    /// padding. So the reader must add back none, two and one '=' to reach a multiple of four.
    /// </summary>
    [Theory]
    [InlineData("{\"sub\":\"ab\"}")]
    [InlineData("{\"sub\":\"abc\"}")]
    [InlineData("{\"sub\":\"abcd\"}")]
    public void The_google_sub_is_read_from_the_unpadded_payload(string claims)
    {
        // Turns plain base64 into the URL form that tokens use: no padding, '-' for '+' and '_'
        // for '/'.
        var payload = Convert.ToBase64String(Encoding.UTF8.GetBytes(claims)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

        var sub = LoginManager.ExtractGoogleSub("header." + payload + ".signature");

        Assert.Equal(JsonNode.Parse(claims)!["sub"]!.ToString(), sub);
    }

    /// <summary>
    /// A token with no payload part, or with characters outside the base64 alphabet, must end in an
    /// empty string and not in an exception.
    /// </summary>
    [Theory]
    [InlineData("single-part")]
    [InlineData("a.%%%.c")]
    [InlineData("a.W10.c")]
    public void A_token_without_a_readable_sub_gives_an_empty_id(string token) =>
        Assert.Equal("", LoginManager.ExtractGoogleSub(token));

    /// <summary>
    /// A debug sign-in needs no kit and answers inside the call. The id is the prefix joined to the
    /// device id, so an Apple one reads "D_A" followed by that id.
    /// </summary>
    [Theory]
    [InlineData(LoginType.Guest, "D_Guest")]
    [InlineData(LoginType.Apple, "D_A")]
    [InlineData(LoginType.Google, "D_G")]
    public async Task A_debug_sign_in_of_any_kind_succeeds_at_once_with_its_marked_device_id(LoginType type, string prefix)
    {
        await using var game = await GameHarness.StartAsync();
        var manager = LoginManager.Instance!;

        manager.DebugLogin(type, false, Answer);

        Assert.Equal([(true, "")], answers);
        Assert.Equal((prefix + Application.DeviceId, type), (manager.Id, manager.LoginType));
        Assert.Same(manager.user, manager.isLogin[type]);
    }

    [Fact]
    public async Task A_forced_guest_sign_in_takes_the_given_id()
    {
        await using var game = await GameHarness.StartAsync();
        var manager = LoginManager.Instance!;

        // The caller's id replaces the device id that an ordinary guest sign-in would use; the
        // rest of the guest state, an empty token included, is the same.
        manager.ForceGuestLogin("guest-42", Answer);

        Assert.Equal([(true, "")], answers);
        Assert.Equal(("guest-42", LoginType.Guest, ""), (manager.Id, manager.LoginType, manager.Token));
    }

    [Fact]
    public async Task A_kept_apple_id_is_signed_in_by_its_credential_state_and_an_unknown_one_opens_the_dialog_and_is_forgotten()
    {
        await using var game = await GameHarness.StartAsync();
        var manager = Connect(game);
        manager.SignIn(LoginType.Apple, false, Answer);
        var dialog = await DialogAsync(game, manager);
        dialog.NameInput.Value = "Ada";
        dialog.Create.Click();
        await game.RunUntilAsync(() => answers.Count == 1);
        var id = manager.Id;
        // Signs out of Apple but leaves the identity with the kit, so its credential state can
        // still be looked up below.
        manager.Logout(LoginType.Apple);

        manager.CheckCredentialStatusForUserId(id);
        // The check takes no callback, so the user appearing on the manager is the sign to wait
        // for. This way in sets id and type but leaves the token empty.
        await game.RunUntilAsync(() => manager.user is not null);
        Assert.Equal((id, LoginType.Apple, ""), (manager.Id, manager.LoginType, manager.Token));

        manager.Logout(LoginType.Apple);
        // An id the kit does not know cannot be signed in by its state, so the manager falls back
        // to the dialog and the stored Apple id reads as empty.
        manager.CheckCredentialStatusForUserId("no-such-subject");
        await DialogAsync(game, manager);
        Assert.Equal("", Preferences.GetString(LoginManager.AppleUserIdKey, ""));
    }
}
