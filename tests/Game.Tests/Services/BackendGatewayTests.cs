/*
 * Drives the gateway against the local service and checks what callers hear, which dialog opens
 * and when the busy indicator shows. SignInAsync and NicknameAsync turn callback calls into
 * awaited tuples by running frames until the answer is there. Failure cases queue a faulty answer
 * on one route before the call, with times: 1, so that it is used up by the first request to meet
 * it. Tests that look for a dialog or the indicator touch UIManager.Instance first, because the
 * window manager has to exist by then.
 */
using Engine.Localization;
using Game.Tests.Support;
using ServiceKits.Backend;

namespace Game.Tests.Services;

/// <summary>The gateway's shared behaviour over the real local service: start-up, the default check, account calls and action logs.</summary>
public sealed class BackendGatewayTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>
    /// The nullable tuple separates "no answer yet" from a refusal, so a failed sign-in also ends
    /// the wait. On success both the message and the code are empty.
    /// </summary>
    private async Task<(bool Ok, string Message, string Code)> SignInAsync()
    {
        (bool, string, string)? answer = null;
        game.Gateway.GuestLogin((ok, message, code) => answer = (ok, message, code));
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    private async Task<(bool Ok, string Text)> NicknameAsync(string nickname)
    {
        (bool, string)? answer = null;
        game.Gateway.UpdateNickname(nickname, (ok, text) => answer = (ok, text));
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    [Fact]
    public void Initialising_again_answers_true_at_once()
    {
        var answers = new List<bool>();

        // The harness has already initialised the gateway, and no frame is stepped here, so the
        // callback must run inside the call.
        game.Gateway.InitBackend(answers.Add);

        Assert.Equal([true], answers);
        Assert.True(game.Gateway.IsInitial);
    }

    [Fact]
    public async Task The_busy_flag_shows_the_indicator_only_with_a_window_manager_and_the_first_answer_clears_it()
    {
        // There is no window manager yet, so setting the flag must leave the indicator alone.
        game.Gateway.IsLoading = true;
        Assert.False(Loading.IsContain(BackendManager.BusyKey));
        game.Gateway.IsLoading = false;

        _ = UIManager.Instance;
        var answers = new List<bool>();
        // Two checks overlap on purpose. The busy key is a single flag and not a count, so the
        // first answer removes it while the second may still be on its way, and both callers are
        // answered all the same.
        game.Gateway.IsAccessTokenAlive(true, answers.Add);
        game.Gateway.IsAccessTokenAlive(true, answers.Add);
        Assert.True(Loading.IsContain(BackendManager.BusyKey));
        await game.RunUntilAsync(() => answers.Count >= 1);

        Assert.False(Loading.IsContain(BackendManager.BusyKey));
        await game.RunUntilAsync(() => answers.Count == 2);
        Assert.Equal([true, true], answers);
    }

    /// <summary>
    /// Status, error code and message all take part in the decision. A 401 of the right kind opens
    /// the token dialog for "bad accessToken" and the server-off dialog for maintenance, but "bad
    /// customId", or the same token message under OtherException, is left to the caller. A 403 is
    /// taken over only when its message speaks of a block.
    /// </summary>
    [Theory]
    [InlineData(401, "BadUnauthorizedException", "bad accessToken", true, "LoginTokenInvalid")]
    [InlineData(401, "BadUnauthorizedException", "the server is under maintenance", true, "ServerOff")]
    [InlineData(403, "ForbiddenException", "this account is blocked", true, "LoginTokenInvalid")]
    [InlineData(401, "BadUnauthorizedException", "bad customId", false, null)]
    [InlineData(401, "OtherException", "bad accessToken", false, null)]
    [InlineData(403, "ForbiddenException", "forbidden", false, null)]
    public async Task The_default_check_takes_over_tokens_maintenance_and_blocks_and_the_caller_still_hears_false(
        int status, string errorCode, string message, bool handled, string? dialog)
    {
        _ = UIManager.Instance;
        game.Service.Faults.Answer("GET", "/backend/auth/check", status, errorCode, message, times: 1);
        var answers = new List<bool>();

        game.Gateway.IsAccessTokenAlive(true, answers.Add);
        await game.RunUntilAsync(() => answers.Count > 0);
        // A few more frames give a dialog time to open, which also gives the empty-stack check in
        // the unhandled cases its weight.
        game.Host.Step(5);

        Assert.Equal([false], answers);
        Assert.False(Loading.IsContain(BackendManager.BusyKey));
        if (handled)
            Assert.Equal(UIText.Term(dialog), OpenWindows.TopMessage);
        else
            Assert.Empty(OpenWindows.Stack);
    }

    [Fact]
    public async Task A_sign_in_loads_the_account_and_the_uid_joins_its_row_id_and_nickname()
    {
        Assert.Equal((true, "", ""), await SignInAsync());
        Assert.Equal((true, ""), await NicknameAsync("Pilot"));

        Assert.True(BackendManager.IsLogin);
        Assert.Equal(VNRecord.Indate, BackendManager.Indate);
        // The user info is fetched from the service again, so the joined id is built from the
        // stored row and not from what the gateway remembers.
        Assert.Equal($"{BackendManager.Indate}_Pilot", new BackendManager.UserInfo((await game.CallAsync(game.Kit.GetUserInfo)).Json).uid);
        Assert.Equal("Pilot", BackendManager.myInfo.nickName);
    }

    /// <summary>
    /// A known message maps to its own text, while an unknown one under status 400 is handed on
    /// unchanged, as with "something else". The 500 answers NetworkFail and does not show its
    /// message "down".
    /// </summary>
    [Theory]
    [InlineData(409, "DuplicatedParameterException", "nickname is already in use", "NickName_Error_Duplicated")]
    [InlineData(400, "BadParameterException", "nickname is too long", "NickName_Error_Long")]
    [InlineData(400, "BadParameterException", "nickname is blank", "NickName_Error_Blank")]
    [InlineData(400, "BadParameterException", "nickname holds markup or control characters", "NickName_Error_Character")]
    [InlineData(400, "BadParameterException", "something else", "something else")]
    [InlineData(500, "InternalServerError", "down", "NetworkFail")]
    public async Task A_refused_nickname_answers_the_text_of_its_refusal_and_changes_nothing(int status, string errorCode, string message, string text)
    {
        await SignInAsync();
        game.Service.Faults.Answer("PUT", "/backend/user/nickname", status, errorCode, message, times: 1);

        Assert.Equal((false, text), await NicknameAsync("Pilot"));
        Assert.Equal("", BackendManager.myInfo.nickName);
    }

    [Theory]
    [InlineData("[ff0000]Red[-]", "NickName_Error_Character")]
    [InlineData("tab\there", "NickName_Error_Character")]
    [InlineData("   ", "NickName_Error_Blank")]
    [InlineData("abcdefghijklmnopqrstu", "NickName_Error_Long")]
    public async Task A_nickname_the_rule_refuses_is_answered_without_asking_the_service(string nickname, string text)
    {
        await SignInAsync();
        // A trap on the nickname route: if the gateway did ask the service, this single fault
        // would be used up by that request.
        game.Service.Faults.Answer("PUT", "/backend/user/nickname", 500, "InternalServerError", "must not be reached", times: 1);

        var (ok, answer) = await NicknameAsync(nickname);
        // Calls the kit directly, past the gateway's own rule, to spring the trap. Its failure
        // shows that the fault was still waiting, so the refused nickname never left the gateway.
        var sent = await game.CallAsync(done => game.Kit.UpdateNickname("Reached", done));

        Assert.False(ok);
        Assert.Equal(text, answer);
        Assert.False(sent.IsSuccess());
        Assert.Equal("", BackendManager.myInfo.nickName);
    }

    /// <summary>
    /// Both Chinese variants share one code, and a missing language gets the same code as
    /// Portuguese.
    /// </summary>
    [Theory]
    [InlineData("Korean", 21)]
    [InlineData("German", 25)]
    [InlineData("Spanish", 97)]
    [InlineData("Japanese", 140)]
    [InlineData("Chinese (Simplified)", 146)]
    [InlineData("Chinese (Traditional)", 146)]
    [InlineData("French", 192)]
    [InlineData("Portuguese", 55)]
    [InlineData(null, 55)]
    public void Each_language_maps_to_its_country_code(string? language, int code) =>
        Assert.Equal(code, BackendManager.CountryCodeOf(language));

    [Fact]
    public async Task A_sign_in_sends_the_country_of_the_interface_language_and_resets_the_fetch_times()
    {
        // The language settings are static, so they are cleared before the test adds its own and
        // again in the finally block, even when the sign-in fails. Otherwise French would carry
        // over into other tests.
        LocalizationManager.Reset();
        LocalizationManager.Source.AddLanguage("English", "en");
        LocalizationManager.Source.AddLanguage("French", "fr");
        LocalizationManager.CurrentLanguage = "French";
        try
        {
            await SignInAsync();
        }
        finally
        {
            LocalizationManager.Reset();
        }

        // Read back from the service, so 192, the code for French, shows that the sign-in really
        // sent it.
        var user = await game.CallAsync(game.Kit.GetUserInfo);
        Assert.Equal(192, user.Json.GetJSONObject("row").GetInt("countryCode"));
        Assert.Equal(new DateTime(1970, 1, 1), game.Gateway.GetNoticeTIme);
        Assert.Equal(new DateTime(1970, 1, 1), game.Gateway.GetMessageTime);
    }

    [Fact]
    public async Task A_country_code_the_default_check_takes_over_still_answers_the_sign_in_with_failure()
    {
        _ = UIManager.Instance;
        // The fault hits the country update that is part of signing in. The default check opens
        // its dialog for it, but the sign-in callback must still run, or its caller would wait for
        // good.
        game.Service.Faults.Answer("PUT", "/backend/user/country", 401, "BadUnauthorizedException", "bad accessToken", times: 1);

        var (ok, message, _) = await SignInAsync();

        Assert.False(ok);
        // The caller gets the service's own message, while the player sees the translated dialog
        // text.
        Assert.Equal("bad accessToken", message);
        Assert.Equal(UIText.Term(VNRecord.TokenInvalidTerm), OpenWindows.TopMessage);
    }

    [Fact]
    public async Task A_disabled_log_type_is_dropped_and_its_callback_never_runs()
    {
        // The next log insert fails: only a log that is really sent can meet it.
        game.Service.Faults.Answer("POST", "/backend/logs", 500, "InternalServerError", "down", times: 1);
        var disabled = new List<bool>();
        var sent = new List<bool>();

        // Sent first, so if this type were not dropped it would be the one to use up the fault,
        // and the second log would succeed.
        game.Gateway.SendLog("unit_level_up", new BackendParams().Add("level", 2), disabled.Add);
        game.Gateway.SendLog("use_item", new BackendParams().Add("id", 1), sent.Add);
        // The five frames after this wait leave time for a late callback of the dropped log to
        // show itself.
        await game.RunUntilAsync(() => sent.Count == 1);
        game.Host.Step(5);

        Assert.Empty(disabled);
        Assert.Equal([false], sent);
    }

    [Fact]
    public async Task A_log_carries_the_identity_only_once_an_account_is_loaded()
    {
        var before = new BackendParams().Add("id", 1);
        // Sent before any account is loaded, so the gateway adds nothing. It writes its extra
        // fields into the caller's own object, which is why the names can be checked on before and
        // after themselves.
        game.Gateway.SendLog("use_item", before);
        await SignInAsync();
        await NicknameAsync("Pilot");
        var after = new BackendParams().Add("id", 1);
        var answers = new List<bool>();

        game.Gateway.SendLog("use_item", after, answers.Add);
        await game.RunUntilAsync(() => answers.Count == 1);

        Assert.Equal(["id"], before.Names);
        // The added fields follow the caller's own, in this fixed order, and come from the
        // signed-in account and the running version.
        Assert.Equal(["id", "Indate", "nickName", "version"], after.Names);
        Assert.Equal(BackendManager.Indate, after["Indate"]);
        Assert.Equal("Pilot", after["nickName"]);
        Assert.Equal(Engine.Application.Version, after["version"]);
        Assert.Equal([true], answers);
    }
}
