/*
 * Runs callers of the backend gateway through different failures and checks which dialog the
 * player ends up with and that nothing stays locked. Cases crosses the entries of Callers with the
 * Failure values; the theory sets the failure up through Fail, starts the caller, lets the game
 * settle and then branches on whether the default check should have handled it. A separate test
 * follows a rejected token inside sign-in until confirming the dialog clears the handled flag. The
 * assertions read the static OpenWindows, BackendManager and SoundManager state.
 */
using Game.Tests.Economy;
using Game.Tests.Support;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Services;

/// <summary>
/// A reply the default error check handles (maintenance, a rejected token) is answered with failure, and
/// the caller then shows only that check's dialog; a failure it leaves (the service down) still shows
/// the caller's own message.
/// </summary>
public sealed class HandledFailureTests : ProductFixture
{
    /// <summary>
    /// Cases enumerates these values, so a new one runs for each caller, and Fail treats it as a
    /// 500 reply until it gets a case of its own.
    /// </summary>
    public enum Failure { Maintenance, RejectedToken, ServiceDown }

    /// <summary>A caller of the gateway: the call it makes, how it is made, and what it shows of a failure it tells itself.</summary>
    private sealed record Caller(string Method, string Path, Action<UIManager> Start, Action<HandledFailureTests> ShowsOwnFailure);

    /// <summary>
    /// The theory receives only the key and looks the entry up again. Method and Path must match
    /// the request that Start leads to, because the scripted faults are set for that route; with a
    /// wrong path the call would not meet its failure.
    /// </summary>
    private static readonly Dictionary<string, Caller> Callers = new()
    {
        ["robot operation"] = new("GET", "/backend/auth/check",
            _ => TokenCheck.Run(() => throw new InvalidOperationException("the action ran on a failed token check")),
            t => t.AssertOwnDialog(VNRecord.NetworkFailTerm, sound: true)),
        ["buy popup purchase"] = new("GET", "/backend/auth/check",
            ui => ui.SpawnUIScreen(W.BuyPopup, true, [P(1)])!.GetComponent<BuyPopup>()!.OnClickBuyBtn(),
            t =>
            {
                // Stricter than AssertOnlyDialog: besides the top message, the sound and the
                // single OKPopup, no toast may be showing.
                t.AssertOwnDialog(VNRecord.NetworkFailTerm, sound: true);
                Assert.Single(OpenWindows.Stack, w => w.GetComponent<OKPopup>() is not null);
                Assert.Empty(OpenWindows.Toasts);
            }),
        ["logout"] = new("POST", "/backend/auth/logout",
            _ => new SceneObject("Account").AddComponent<ServiceMenu>().OnClickLogout(),
            t => t.AssertOnlyDialog(VNRecord.NetworkFailTerm, sound: true)),
        ["withdrawal"] = new("POST", "/backend/auth/withdraw",
            _ => VNRecord.Termination(_ => { }),
            t => t.AssertOnlyDialog(VNRecord.NetworkFailTerm, sound: true)),
        ["nickname input"] = new("PUT", "/backend/user/nickname",
            ChooseNickname,
            t => t.AssertOnlyDialog(VNRecord.NetworkFailTerm, sound: false)),
        ["coupon"] = new("POST", "/backend/coupons/redeem",
            RedeemCoupon,
            t => t.AssertOwnDialog("Coupon_Input_4", sound: false)),
        ["notice shortcut"] = new("GET", "/backend/notices",
            _ => OpenNotices(),
            t => Assert.True(t.UI.ContainsWindow(W.NoticePopup))),
        ["mailbox"] = new("GET", "/backend/posts",
            _ => OpenMailbox(),
            t => Assert.True(t.UI.ContainsWindow(W.MessagePopup))),
    };

    public static TheoryData<string, Failure> Cases()
    {
        var cases = new TheoryData<string, Failure>();
        foreach (var caller in Callers.Keys)
        {
            foreach (var failure in Enum.GetValues<Failure>())
                cases.Add(caller, failure);
        }
        return cases;
    }

    private UIManager UI => UIManager.Instance!;

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_handled_failure_shows_only_the_default_checks_dialog_and_releases_what_the_caller_held(string name, Failure failure)
    {
        await using var game = await GameHarness.StartAsync();
        Clock.Sync();
        CreateRecords();
        WindowCatalogue.Register();
        // Cleared so that a btn_fail from an earlier test cannot count as played in this one.
        SoundManager.Reset();
        SoundBank.RegisterAll();
        var ui = UI;
        var caller = Callers[name];
        // Set up after the records and windows and just before the call, so the failure meets the
        // caller under test.
        Fail(game, caller, failure);

        caller.Start(ui);
        await game.SettleAsync();

        // Both checks hold for each kind of failure: the busy key must be gone from Loading, and
        // the product offered by the buy popup must not stay marked as pending, whoever shows the
        // message.
        Assert.False(Loading.IsContain(BackendManager.BusyKey));
        Assert.False(P(1).isPurchasePending);
        if (failure == Failure.ServiceDown)
        {
            // An unset flag is what leaves the message to the caller, so the caller's own
            // expectation is checked and the rest, which describes handled failures, is skipped.
            Assert.False(BackendManager.IsFailureHandled);
            caller.ShowsOwnFailure(this);
            return;
        }
        Assert.True(BackendManager.IsFailureHandled);
        Assert.Equal(UIText.Term(failure == Failure.Maintenance ? "ServerOff" : VNRecord.TokenInvalidTerm), OpenWindows.TopMessage);
        Assert.Single(OpenWindows.Stack, w => w.GetComponent<OKPopup>() is not null);
        // With the service down, the notice and mailbox callers still open their windows; after a
        // handled failure they must not.
        Assert.False(ui.ContainsWindow(W.NoticePopup) || ui.ContainsWindow(W.MessagePopup));
        Assert.Empty(OpenWindows.Toasts);
        Assert.False(Played("btn_fail"));
    }

    [Fact]
    public async Task A_token_sign_in_whose_country_step_is_handled_answers_failure_and_confirming_the_dialog_ends_the_handling()
    {
        await using var game = await GameHarness.StartAsync();
        _ = UI;
        // Rejects a single country request, so the token is refused in a later step of the sign-in
        // and not by the token login itself.
        game.Service.Faults.Answer("PUT", "/backend/user/country", 401, "BadUnauthorizedException", "bad accessToken", times: 1);

        (bool Ok, string Message, string Code)? answer = null;
        game.Gateway.BackendTokenLogin((ok, message, code) => answer = (ok, message, code));
        await game.RunUntilAsync(() => answer is not null);

        // The whole sign-in must answer false although only its country step failed.
        Assert.False(answer!.Value.Ok);
        Assert.True(BackendManager.IsFailureHandled);
        Assert.Equal(UIText.Term(VNRecord.TokenInvalidTerm), OpenWindows.TopMessage);
        OpenWindows.Top<OKPopup>()!.OnOkButtonPressed();
        // Pressing OK need not clear the flag at once, so frames are run until it drops.
        await game.RunUntilAsync(() => !BackendManager.IsFailureHandled);
        Assert.False(BackendManager.IsFailureHandled);
    }

    private static void ChooseNickname(UIManager ui)
    {
        var popup = ui.SpawnUIScreen(W.InputPopup, true)!.GetComponent<InputPopup>()!;
        // The popup passes the typed text and its own answer callback on to UpdateNickname, so the
        // gateway's result comes back to the popup.
        popup.SetData("Nickname_Popup_Title", "Nickname_Popup_Desc", "Nickname_Popup_Default_Text",
            (text, answer) => BackendManager.Instance!.UpdateNickname(text, answer));
        popup.inputText!.Value = "Pilot";
        popup.OnClickOK();
    }

    private static void RedeemCoupon(UIManager ui)
    {
        var popup = ui.SpawnUIScreen(W.CouponPopup, true, [])!.GetComponent<CouponPopup>()!;
        popup.inputPopup!.Value = "SPRING-2026";
        popup.OnClickOK();
    }

    private static void OpenNotices()
    {
        var shortcut = new SceneObject("Notices").AddComponent<SpawnPopupBtn>();
        shortcut.windowType = W.NoticePopup;
        shortcut.OnClickBtn();
    }

    private static void OpenMailbox()
    {
        var button = new SceneObject("Mail").AddComponent<SideMenuBtn>();
        button.menuType = SideMenuType.Message;
        button.OnClickBtn();
    }

    private static void Fail(GameHarness game, Caller caller, Failure failure)
    {
        switch (failure)
        {
            case Failure.Maintenance:
                // Maintenance is a switch for the whole service and ignores the caller's route;
                // the other two failures answer only the caller's method and path.
                game.Service.Operator.Maintenance = true;
                break;
            case Failure.RejectedToken:
                game.Service.Faults.Answer(caller.Method, caller.Path, 401, "BadUnauthorizedException", "bad accessToken");
                break;
            default:
                game.Service.Faults.Answer(caller.Method, caller.Path, 500, "InternalServerErrorException", "down");
                break;
        }
    }

    private void AssertOnlyDialog(string term, bool sound)
    {
        AssertOwnDialog(term, sound);
        // Adds to AssertOwnDialog that no second OKPopup lies beneath the top one, as would happen
        // if both the default check and the caller had shown a message.
        Assert.Single(OpenWindows.Stack, w => w.GetComponent<OKPopup>() is not null);
    }

    private void AssertOwnDialog(string term, bool sound)
    {
        // Looks only at the top window, so callers that keep their own popup open underneath pass
        // as well.
        Assert.Equal(UIText.Term(term), OpenWindows.TopMessage);
        Assert.Equal(sound, Played("btn_fail"));
    }

    /// <summary>
    /// A null from PlaySound is taken to mean the sound was already started. The probe is itself a
    /// request to play, so it can change the answer to a later probe; each path through the theory
    /// asks at most once.
    /// </summary>
    private static bool Played(string sound) => SoundManager.instance!.PlaySound(sound) is null;
}
