/*
 * Tests how the settings menu and the player card treat guests and linked accounts. Most tests set
 * VNRecord.userInfo.loginType, open a window, call a click handler, let the interface settle and
 * read the top popup through TopOKText. They connect no sign-in kit, so linking fails there. The
 * last test replaces the fixture's host with a full GameHarness and a real SignInKit to follow a
 * successful link from end to end.
 */
using Game.Tests.Support;
using Game.Tests.UI;
using ServiceKits.SignIn;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell;

/// <summary>The settings' link buttons and support mail, and the player-information popup's support id.</summary>
public sealed class AccountLinkTests : WindowFixture
{
    public AccountLinkTests()
    {
        WindowCatalogue.Register();
        VNRecord.userInfo = new UserInfo();
        // This value is what the player card shows later as the support id, so the tests expect
        // exactly this text.
        VNRecord.SetIndate("20260301120000123");
    }

    /// <summary>
    /// The user record is static, so it is cleared here to keep one test's account out of the next.
    /// </summary>
    public override void Dispose()
    {
        VNRecord.SetIndate("");
        VNRecord.userInfo = null;
        base.Dispose();
    }

    /// <summary>
    /// Settle has to run before the parts are searched, so the popup has finished opening. Single
    /// throws unless the popup has exactly one ServiceMenu.
    /// </summary>
    private ServiceMenu OpenMenu()
    {
        var settings = Open(W.SettingPopup).GetComponent<SettingPopup>()!;
        Settle();
        return settings.parts.OfType<ServiceMenu>().Single();
    }

    /// <summary>
    /// Gives null when no window is open or the top one is not an OKPopup, so a missing popup shows
    /// as a failed comparison and not as an exception.
    /// </summary>
    private static string? TopOKText => UIManager.Instance?.GetCurrentWindow()?.GetComponent<OKPopup>()?.textLabel?.Text;

    /// <summary>
    /// Login type 0 is a guest, who may still link; type 2 is an account that is already linked.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_link_buttons_show_for_a_guest_only_and_the_coupon_button_on_the_desktop(int loginType, bool linkShown)
    {
        VNRecord.userInfo!.loginType = loginType;

        var menu = OpenMenu();

        Assert.Equal(linkShown, menu.linkBtn!.ActiveSelf);
        Assert.True(menu.couponBtn!.ActiveSelf);
        // Without a sign-in kit there is no Apple sign-in on this device.
        Assert.False(menu.appleLoginBtn!.ActiveSelf);
    }

    [Fact]
    public void A_linked_account_is_told_it_is_linked_and_no_sign_in_starts()
    {
        VNRecord.userInfo!.loginType = 1;
        var menu = OpenMenu();

        menu.OnClickLinkGoogle();
        Settle();

        Assert.Equal(UIText.Term(ServiceMenu.AlreadyLinkTerm), TopOKText);
        Assert.Equal(1, VNRecord.loginType);
    }

    [Fact]
    public void A_failed_google_sign_in_shows_the_sign_in_warning_and_keeps_the_guest()
    {
        VNRecord.userInfo!.loginType = 0;
        var menu = OpenMenu();

        // No kit is connected, so the sign-in fails by itself. The login type must stay 0, or the
        // guest would count as linked without an identity.
        menu.OnClickLinkGoogle();
        Settle();

        Assert.Equal(UIText.Term(ServiceMenu.LoginFailTerm), TopOKText);
        Assert.Equal(0, VNRecord.loginType);
    }

    [Fact]
    public void The_support_mail_escapes_every_space_as_percent_20_and_tells_the_device_and_account_in_order()
    {
        // The nickname holds a space, a plus and an ampersand: unescaped, the plus could be read
        // as a space and the ampersand would end the body early.
        var link = ServiceMenu.MailLink("help@example.test", "PC X64", "Linux 6", 2, "Ri vet+&");

        Assert.StartsWith("mailto:help@example.test?subject=" + ServiceMenu.EscapeURL(UIText.Term("MailSubject")) + "&body=", link);
        Assert.DoesNotContain("+", link);
        // Adding 6 skips the length of "&body=", so the slice begins at the first character of the
        // body.
        var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(UIText.Term("MailBody") + "\n\n\n\nTitle : Cogstorm\n\n________________\n\nDevice Model : PC X64\n\nDevice OS : Linux 6\n\n"
            + "User Type : Google\nUser NickName : Ri vet+&\n\n________________", body);
        // Space becomes %20, plus becomes %2B and ampersand becomes %26; a form-style escape would
        // write the space as a plus.
        Assert.Equal("a%20b%2Bc%26d", ServiceMenu.EscapeURL("a b+c&d"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_player_card_shows_a_guest_the_account_id_as_support_id_never_the_device_identifier(int loginType, bool rowShown)
    {
        VNRecord.userInfo!.loginType = loginType;
        var card = Open(W.UserInfoPopup).GetComponent<UserInfoPopup>()!;
        Settle();

        // The row is hidden for a linked account, yet its label is filled in both cases, so the
        // checks below hold for either login type.
        Assert.Equal(rowShown, card.deviceIDObj!.ActiveSelf);
        Assert.Equal("20260301120000123", card.deviceID!.Text);
        Assert.NotEqual(Application.DeviceId, card.deviceID.Text);
        card.OnClickCopyBtn();
        Assert.Equal("20260301120000123", Application.Clipboard);
        // The card has one visible record label for each entry of the layout's Statistics.
        Assert.Equal(UserInfoPopupLayout.Statistics.Length, card.recordLabelList.Count(r => r.isShow));
    }

    [Fact]
    public async Task A_guest_linked_with_a_new_google_identity_becomes_a_google_account_and_the_link_buttons_go()
    {
        // The harness brings its own host, so the fixture's host is closed first. The window
        // catalogue and the user record are then set up again for the new one.
        Host.Dispose();
        await using var game = await GameHarness.StartAsync();
        WindowCatalogue.Register();
        VNRecord.userInfo = new UserInfo { loginType = 0 };
        LoginManager.Instance!.Connect(new SignInKit(game.Kit, Path.Combine(game.Folder, "sign-in")));
        var menu = OpenMenuIn(game);
        Assert.True(menu.linkBtn!.ActiveSelf);

        menu.OnClickLinkGoogle();
        // The click only starts the sign-in. The dialog appears some frames later, and reading it
        // before this wait could give null.
        await game.RunUntilAsync(() => LoginManager.Instance.Kit!.OpenDialog is not null);
        var dialog = LoginManager.Instance.Kit!.OpenDialog!;
        dialog.NameInput.Value = "Ada";
        dialog.Create.Click();
        // The login type changes only after the identity is created and linked, so this wait
        // covers the whole exchange; the half second after it lets the popup and the buttons
        // update.
        await game.RunUntilAsync(() => VNRecord.loginType == (int)LoginManager.UserInfo.LoginType.Google);
        await game.StepForAsync(0.5f);

        Assert.Equal(UIText.Term(ServiceMenu.LinkSuccessTerm), TopOKText);
        Assert.False(menu.linkBtn.ActiveSelf);
        // The menu object is still the one opened as a guest, so the second click shows that it
        // reads the current login type and not the one from when it opened.
        menu.OnClickLinkGoogle();
        await game.StepForAsync(0.5f);
        Assert.Equal(UIText.Term(ServiceMenu.AlreadyLinkTerm), TopOKText);
    }

    /// <summary>
    /// Does the work of OpenMenu for the harness: the fixture's Open and Settle belong to the
    /// replaced host, so the popup is spawned directly and the harness's host runs for half a
    /// second.
    /// </summary>
    private static ServiceMenu OpenMenuIn(GameHarness game)
    {
        var settings = UIManager.Instance!.SpawnUIScreen(W.SettingPopup, true)!.GetComponent<SettingPopup>()!;
        game.Host.RunFor(0.5f);
        return settings.parts.OfType<ServiceMenu>().Single();
    }
}
