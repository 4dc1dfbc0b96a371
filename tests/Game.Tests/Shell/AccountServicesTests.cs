/*
 * Tests the save button, the logout and the coupon entry of the account settings, mainly where the
 * action is refused or fails. The constructor opens the settings popup for a new user record, and
 * the tests reach its parts through Save and Menu. Each test then sets the login type, presses a
 * button, settles the interface and reads the top window. The save button's cool-down lives in the
 * static SaveBtn.mlastExportTime, which is reset before and after each test.
 */
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell;

public sealed class AccountServicesTests : WindowFixture
{
    public AccountServicesTests()
    {
        WindowCatalogue.Register();
        VNRecord.userInfo = new UserInfo();
        // Never stands for no upload yet. It has to be set before the popup opens, or a time left
        // by another test could show the button locked.
        SaveBtn.mlastExportTime = SaveBtn.Never;
        Settings = Open(W.SettingPopup).GetComponent<SettingPopup>()!;
        Settle();
    }

    private SettingPopup Settings { get; }

    private SaveBtn Save => Settings.parts.OfType<SaveBtn>().Single();

    private ServiceMenu Menu => Settings.parts.OfType<ServiceMenu>().Single();

    public override void Dispose()
    {
        SaveBtn.mlastExportTime = SaveBtn.Never;
        VNRecord.userInfo = null;
        base.Dispose();
    }

    /// <summary>
    /// Null when the top window is not an OKPopup, so the text also proves which kind of popup is
    /// open.
    /// </summary>
    private string? TopOKText => UI.GetCurrentWindow()?.GetComponent<OKPopup>()?.textLabel?.Text;

    [Fact]
    public void A_guest_is_asked_to_link_and_no_cool_down_starts()
    {
        VNRecord.userInfo!.loginType = 0;

        Save.OnClickOn();
        Settle();

        Assert.Equal(UIText.Term("NeedLoginLinkBody"), TopOKText);
        // The cool-down belongs to a real upload; a guest who is only asked to link must be able
        // to press again at once.
        Assert.Equal(SaveBtn.Never, SaveBtn.mlastExportTime);
    }

    [Fact]
    public void A_failed_upload_releases_the_lock_at_once()
    {
        VNRecord.userInfo!.loginType = 2;

        Save.OnClickOn();
        Settle();

        Assert.Equal(UIText.Term("SaveFailTitle"), TopOKText);
        // A linked account gets as far as the upload, which fails here. The time has to be back at
        // Never, or the player would wait out the cool-down without having saved.
        Assert.Equal(SaveBtn.Never, SaveBtn.mlastExportTime);
        Assert.False(Save.lockObj!.ActiveSelf);
    }

    [Fact]
    public void While_cooling_down_a_press_is_ignored_and_the_lock_counts_down_minutes_and_seconds()
    {
        VNRecord.userInfo!.loginType = 2;
        // With 65 seconds gone the label reads about 01:55, which is 115 seconds left of 180. The
        // range allows two seconds for the time the test itself takes.
        SaveBtn.mlastExportTime = Timef.time - TimeSpan.FromSeconds(65);
        var windows = UI.GetCurrentWindow();

        Save.OnClickOn();
        Host.Step();

        // The same window on top shows that the press opened neither a result nor a warning.
        Assert.Same(windows, UI.GetCurrentWindow());
        Assert.True(Save.lockObj!.ActiveSelf);
        Assert.False(Save.mainLabelText!.ActiveSelf);
        Assert.InRange(Save.timeLabel!.Text, "01:53", "01:55");
    }

    [Fact]
    public void A_guest_logout_asks_first_and_No_keeps_the_records()
    {
        VNRecord.userInfo!.loginType = 0;

        Menu.OnClickLogout();
        Settle();

        var question = UI.GetCurrentWindow()!.GetComponent<YesNoPopup>()!;
        Assert.Equal(UIText.Term("WarningLogout"), question.descLabel!.Text);
        // Logging out would drop a guest's records, so the answer No must leave userInfo in place.
        question.OnNoButtonPressed();
        Settle();
        Assert.NotNull(VNRecord.userInfo);
    }

    [Fact]
    public void A_linked_logout_whose_upload_fails_stops_with_one_network_warning_and_keeps_the_records()
    {
        VNRecord.userInfo!.loginType = 2;
        var before = UI.GetCurrentWindow();

        Menu.OnClickLogout();
        Settle();

        // For a linked account the logout uploads first, and its failure ends the logout: the
        // warning is on top, no question follows it and the user record remains.
        Assert.Equal(UIText.Term(ServiceMenu.NetworkFail), TopOKText);
        Assert.Null(UI.GetCurrentWindow()!.GetComponent<YesNoPopup>());
        Assert.NotNull(VNRecord.userInfo);
        // Confirms that the logout began from the settings popup, so the warning on top was opened
        // by the click.
        Assert.Equal(W.SettingPopup, before!.UIType);
    }

    /// <summary>
    /// One code is only spaces and the other is made of characters no coupon would have; both get
    /// the same message.
    /// </summary>
    [Theory]
    [InlineData("   ")]
    [InlineData("DROP TABLE coupons;--")]
    public void A_refused_coupon_shows_its_message_and_keeps_the_typed_code(string code)
    {
        // The instance is read only for its effect, so that BackendManager exists before the
        // coupon popup needs it.
        _ = BackendManager.Instance;
        var coupon = Open(W.CouponPopup).GetComponent<CouponPopup>()!;
        Settle();
        coupon.inputPopup!.Value = code;

        coupon.OnClickOK();
        Settle();

        Assert.Equal(UIText.Term("Coupon_Input_3"), TopOKText);
        // The typed text stays in the field, so the player can correct a mistake without entering
        // the whole code again.
        Assert.Equal(code, coupon.inputPopup.Value);
    }
}
