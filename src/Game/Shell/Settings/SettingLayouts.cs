/*
 * Builds the object trees of the settings popup and the coupon popup and returns each root.
 * Setting places the top row, one row per option through Option, the language row and the account
 * row through Account, with x and y given relative to the parent object. Handlers and widget
 * fields are wired here, but the nickname, version, option titles and highlights stay blank or
 * neutral until SettingPopup.Refresh and its parts fill them.
 */
using Engine;
using Engine.Localization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The settings popup: nickname and copy button, the four option switches, the language row, the version.</summary>
internal static class SettingLayouts
{
    public const int Width = 700;
    public const int Height = 580;
    public const int MaxLanguages = 5;
    private const int NicknameWidth = 250;

    public static SceneObject Setting()
    {
        var layout = WindowLayout.Popup<SettingPopup>("SettingPopup", Width, Height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("Setting"), 0, 256, 28, 3);
        title.Color = UIManager.TextColor_Yellow;
        // Between the credits and the copy button; a long name shrinks to the space.
        popup.idLabel = layout.Label(content, "Nickname", "", 0, 200, 22, 3, width: NicknameWidth);
        popup.idLabel.Overflow = LabelOverflow.ShrinkContent;
        // A player's own name is shown as written, never as colour markup.
        popup.idLabel.SupportEncoding = false;
        layout.Button(content, "CopyBtn", UIText.Term("btn_copy"), 200, 200, 120, UIArt.ButtonBlue, popup.OnClickCopyBtn);

        // One row per enum value, in ascending order of the values: BGM at 136, SOUND at 80, PUSH
        // at 24, SLEEP at -32. A fifth value would land at -88, on top of the language row at -98.
        var types = Enum.GetValues<GameSettingBtn.GameSettingType>();
        for (var i = 0; i < types.Length; i++)
            Option(layout, content, types[i], 136 - i * 56);

        var row = layout.Add(content, "Language", 0, -98);
        var lang = row.AddComponent<LangSettingUI>();
        // Names and buttons come from this one array, so index i means the same language in both,
        // as LangSettingUI relies on. Five buttons sit at -240 to 240 in steps of 120; a sixth
        // would be centred at 360, beyond the popup's half width of 350.
        var languages = LocalizationManager.Source.Languages.Take(MaxLanguages).ToArray();
        lang.langNames = [.. languages.Select(l => l.Name)];
        lang.langButtons = new UISprite[languages.Length];
        for (var i = 0; i < languages.Length; i++)
        {
            // The lambda needs its own copy per pass. It would otherwise share the loop variable,
            // which equals languages.Length once the loop ends, and SelectLanguage would then
            // return early for every button.
            var index = i;
            var button = layout.Button(row, "Lang" + i, languages[i].Code.ToUpperInvariant(), -240 + i * 120, 0, 110, GameSettingBtn.OtherFrame, () => lang.SelectLanguage(index));
            lang.langButtons[i] = button.GetComponent<UISprite>()!;
        }

        Account(layout, content, -160);

        popup.verLabel = layout.Label(content, "Version", "", 236, 256, 16, 3);
        popup.verLabel.Color = new Color(150, 160, 180);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        if (DevelopmentMode.Enabled)
            layout.Button(content, "DevBtn", UIText.Term("btn_dev"), -(Width / 2f) + 62, (Height / 2f) - 34, 90, UIArt.ButtonGray, DebugPopup.Open);
        return layout.Root;
    }

    private static void Account(WindowLayout layout, SceneObject parent, float y)
    {
        var row = layout.Add(parent, "Account", 0, y);
        var menu = row.AddComponent<ServiceMenu>();
        // SaveBtn sits on the button's own object, which exists only once the button is built. The
        // button therefore starts with an empty handler, which is cleared and replaced by
        // saveBtn.OnClickOn as soon as the component is there.
        var save = layout.Button(row, "SaveBtn", UIText.Term("btn_save"), -264, 0, 124, UIArt.ButtonMain, () => { }, out var caption);
        var saveBtn = save.SceneObject.AddComponent<SaveBtn>();
        save.OnClickHandlers.Clear();
        save.OnClickHandlers.Add(saveBtn.OnClickOn);
        saveBtn.mainLabelText = caption.SceneObject;
        // The lock is a child of the save button with the same width of 124, and the time label is
        // a child of the lock, so hiding lockObj hides the time as well.
        var lockMark = layout.Sprite(save.SceneObject, "Lock", UIArt.ButtonGray, 0, 0, 124, 48, 12);
        saveBtn.lockObj = lockMark.SceneObject;
        saveBtn.timeLabel = layout.Label(lockMark.SceneObject, "Time", "", 0, 0, 20, 13);
        menu.couponBtn = layout.Button(row, "CouponBtn", UIText.Term("btn_coupon"), -132, 0, 124, UIArt.ButtonBlue, menu.OnClickCoupon).SceneObject;
        layout.Button(row, "StoryBtn", UIText.Term("btn_story"), 0, 0, 124, UIArt.ButtonBlue, menu.OnClickStory);
        layout.Button(row, "LogoutBtn", UIText.Term("btn_logout"), 132, 0, 124, UIArt.ButtonGray, menu.OnClickLogout);
        layout.Button(row, "WithdrawBtn", UIText.Term("btn_withdraw"), 264, 0, 124, UIArt.ButtonGray, menu.OnClickTermination, out var withdraw);
        withdraw.FontSize = 17;

        // The link buttons show for guests only; Apple's where the device signs in with it.
        menu.linkBtn = layout.Add(row, "LinkBtns", 0, -54);
        layout.Button(menu.linkBtn, "GoogleBtn", UIText.Term("btn_link_google"), -198, 0, 190, UIArt.ButtonMain, menu.OnClickLinkGoogle);
        menu.appleLoginBtn = layout.Button(menu.linkBtn, "AppleBtn", UIText.Term("btn_link_apple"), -2, 0, 190, UIArt.ButtonMain, menu.OnClickLinkApple).SceneObject;
        layout.Button(row, "MailBtn", UIText.Term("btn_mail"), 198, -54, 190, UIArt.ButtonBlue, menu.OnClickMail);
        // The credits across from the copy button, in the popup's top row.
        layout.Button(parent, "CreditBtn", UIText.Term("CreditTitle"), -240, 200, 170, UIArt.ButtonBlue, menu.OnClickCredit);
    }

    public static SceneObject Coupon()
    {
        const int width = 520, height = 280;
        var layout = WindowLayout.Popup<CouponPopup>("CouponPopup", width, height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("btn_coupon"), 0, 104, 26, 3);
        title.Color = UIManager.TextColor_Yellow;
        var field = layout.Sprite(content, "Field", UIArt.Field, 0, 20, 420, 48, 3);
        popup.inputPopup = field.SceneObject.AddComponent<UIInput>();
        popup.inputPopup.CharacterLimit = BackendManager.MaxCouponLength;
        popup.inputPopup.Label = layout.Label(field.SceneObject, "Text", "", 0, 0, 22, 4);
        popup.inputPopup.Label.SupportEncoding = false;
        // Only the length is logged, so the coupon code itself stays out of the log.
        popup.inputPopup.OnChange += text => Log.Info("CouponPopup", $"The field holds {text.Length} characters");
        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, -80, 200, UIArt.ButtonMain, popup.OnClickOK);
        popup.closeBtn = layout.CloseButton(content, width, height, popup.OnClickCloseButton).SceneObject;
        return layout.Root;
    }

    /// <summary>
    /// Builds one switch row named after its option. The type is set here because isOn and Set both
    /// pick their storage by it. Both buttons start in the unchosen frame and the title starts
    /// empty; GameSettingBtn.Refresh sets the three from the stored value.
    /// </summary>
    private static void Option(WindowLayout layout, SceneObject parent, GameSettingBtn.GameSettingType type, float y)
    {
        var row = layout.Add(parent, EnumHelper.FastToString(type), 0, y);
        var option = row.AddComponent<GameSettingBtn>();
        option.settingType = type;
        option.titleLabel = layout.Label(row, "Title", "", -180, 0, 22, 3);
        option.sprite_on = layout.Button(row, "OnBtn", "ON", 60, 0, 130, GameSettingBtn.OtherFrame, option.OnClickOn).GetComponent<UISprite>();
        option.sprite_off = layout.Button(row, "OffBtn", "OFF", 210, 0, 130, GameSettingBtn.OtherFrame, option.OnClickOff).GetComponent<UISprite>();
    }
}
