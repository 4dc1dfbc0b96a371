/*
 * Follows the account through sign-in, upload and refusal, and checks which device data survives
 * each. Set-up performs a complete device start, so every test begins signed in with its records
 * downloaded. A test then changes a record, provokes an answer from the service, often through an
 * injected fault, and reads the hub again. The outcomes differ on purpose: a rejected token (401)
 * keeps the device data, while a blocked account (403) or a different account discards it.
 */
using Game.Tests.Support;

namespace Game.Tests.Records.Hub;

public class RecordHubSignInTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        await StartDeviceAsync();
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>The start-up of a device: tables, records, device copies, the gateway's sign-in and the download.</summary>
    private Task StartDeviceAsync(bool tokenLogin = false) => game.StartRecordsAsync(tokenLogin);

    private async Task<(bool, int)?> ManualExportAsync()
    {
        (bool, int)? answer = null;
        VNRecord.ManualExportDataToServer((s, c) => answer = (s, c));
        await game.RunUntilAsync(() => answer is not null);
        return answer;
    }

    [Fact]
    public async Task A_currency_change_uploaded_comes_back_on_a_clean_device()
    {
        Assert.True(VNRecord.IsGetData);
        // A completed sign-in leaves the account's row id in the hub; later sign-ins are compared
        // with it.
        Assert.NotEqual("", VNRecord.Indate);
        var gold = VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold);
        Assert.True(VNRecord.wealth.IncreaseWealth(VNWealth.WealthType.gold, 1234, true, true));
        Assert.Equal((true, 200), await ManualExportAsync());

        // A new storage folder together with cleared preferences and records leaves the service as
        // the only source for the gold read below.
        Storage.Configure(Path.Combine(game.Folder, "clean-device"));
        Preferences.Reset();
        VNRecord.Reset();
        await StartDeviceAsync(tokenLogin: true);

        Assert.Equal(gold + 1234, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
    }

    [Fact]
    public async Task A_rejected_token_keeps_the_progress_that_was_not_uploaded()
    {
        // Reading Instance brings the interface into being; without it the invalid-token dialog is
        // not shown.
        _ = UIManager.Instance;
        // Pressing OK leads to the title window, which needs a template at its path before it can
        // be opened.
        Resources.RegisterTemplate(UIManager.WindowPath(UIManager.UIWindowType.Title), () => new SceneObject("Title"));
        var indate = VNRecord.Indate;
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 777, true, true);
        var gold = VNRecord.wealth.GetWealth(VNWealth.WealthType.gold);
        // Limited to one answer, so that requests after the refused upload reach the service
        // normally.
        game.Service.Faults.Answer("POST", "/backend/transactions", 401, "BadUnauthorizedException", "bad accessToken", times: 1);

        var answer = await ManualExportAsync();
        var window = Assert.Single(OpenWindows.Stack).GetComponent<UIWindow>()!;
        Assert.Equal(UIManager.UIWindowType.WarningOKPopup_NotCancel, window.UIType);
        Assert.Equal(UIText.Term(VNRecord.TokenInvalidTerm), OpenWindows.TopMessage);
        OpenWindows.Top<OKPopup>()!.OnOkButtonPressed();
        // The change to the title happens over the following frames, so the game is stepped before
        // the result is read.
        await game.StepForAsync(0.5f);

        // The save is still answered, after the dialog took over.
        Assert.Equal((false, 401), answer);
        Assert.NotNull(UIManager.Instance!.Transform.Find("Title"));
        Assert.False(VNRecord.IsGetData);
        // The row id is kept. That is why the next sign-in recognises the same account and leaves
        // the gold alone.
        Assert.Equal(indate, VNRecord.Indate);

        // The title signs the same account in again: nothing is reset and the device keeps the gold.
        VNRecord.Reset();
        await StartDeviceAsync(tokenLogin: true);
        Assert.Equal(indate, VNRecord.Indate);
        Assert.Equal(gold, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
    }

    [Fact]
    public async Task A_blocked_account_is_reset_on_the_device()
    {
        _ = UIManager.Instance;
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 777, true, true);
        // The balance before the 777 was added, used below as the upper limit after the reset.
        var start = VNRecord.wealth.GetWealth(VNWealth.WealthType.gold) - 777;
        game.Service.Faults.Answer("POST", "/backend/transactions", 403, "ForbiddenException", "this account is blocked", times: 1);

        Assert.Equal((false, 403), await ManualExportAsync());
        OpenWindows.Top<OKPopup>()!.OnOkButtonPressed();
        await game.StepForAsync(0.5f);

        // Unlike the 401 case, the row id is emptied and the login type returns to -1, so the
        // device no longer belongs to an account.
        Assert.Equal("", VNRecord.Indate);
        Assert.Equal(-1, VNRecord.userInfo!.loginType);
        Assert.True(VNRecord.wealth.GetWealth(VNWealth.WealthType.gold) <= start);
    }

    [Fact]
    public async Task Another_account_signing_in_discards_the_device_data()
    {
        // A stored row id that differs from the one signing in stands for a device last used by
        // another account; the review flag is data that must disappear.
        VNRecord.SetIndate("someone-else");
        VNRecord.userInfo!.SetReviewWrite(1);

        var unloadedBeforeAnswer = false;
        bool? signedIn = null;
        game.Gateway.BackendTokenLogin((ok, _, _) =>
        {
            // Read inside the callback because the order matters: the old data must be gone before
            // the caller hears of the sign-in, or it could act on another account's records.
            unloadedBeforeAnswer = VNRecord.userInfo.IsReviewWrite == 0;
            signedIn = ok;
        });
        await game.RunUntilAsync(() => signedIn is not null);

        Assert.True(signedIn);
        Assert.True(unloadedBeforeAnswer);
        Assert.Equal(BackendManager.Indate, VNRecord.Indate);
        Assert.Equal(0, VNRecord.userInfo.IsReviewWrite);
    }

    [Fact]
    public void InvalidToken_before_the_interface_exists_shows_nothing()
    {
        // No test step has created the interface here, so the call must return without a dialog
        // and without dropping the downloaded state.
        VNRecord.InvalidToken();

        Assert.Empty(OpenWindows.Stack);
        Assert.True(VNRecord.IsGetData);
    }
}
