/*
 * Drives the game's dialogs through the window manager and checks which callback runs, what the
 * labels show and when a window is destroyed. The usual path is to spawn a dialog, press a button,
 * tap Escape or hide it, let frames pass through Settle or Host, and then inspect the window and
 * the ran list, to which actions made by Note append their name. xUnit builds a new instance for
 * each test case, so ran starts empty every time. A second class covers the level-up celebration,
 * which registers the skeletal models before its window is spawned.
 */
using Type = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.UI;

public sealed class DialogTests : WindowFixture
{
    private readonly List<string> ran = [];

    private Action Note(string what) => () => ran.Add(what);

    /// <summary>
    /// The back row expects "no": Escape takes the same path as the No button. Comparing ran as a
    /// whole list also proves that the other action stayed silent and that nothing ran twice.
    /// </summary>
    [Theory]
    [InlineData("yes", "ok")]
    [InlineData("no", "no")]
    [InlineData("back", "no")]
    public void A_yes_no_dialog_closes_and_runs_the_action_of_the_path_taken(string path, string expected)
    {
        var dialog = UI.SpawnYesNoPopup("Title", "Sure?", "", "", Note("ok"), Note("no"))!;
        Assert.Equal(UIText.Term("btn_confirm"), dialog.okLabel!.Text);
        Assert.Equal(UIText.Term("btn_cancel"), dialog.noLabel!.Text);

        switch (path)
        {
            case "yes": dialog.OnOkButtonPressed(); break;
            case "no": dialog.OnNoButtonPressed(); break;
            default: Host.TapKey(Key.Escape); break;
        }
        Settle();

        Assert.Equal([expected], ran);
        Assert.Empty(UI.WindowStack);
        Assert.True(dialog.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_warning_yes_no_form_shows_its_picture_instead_of_a_title_and_defaults_to_yes_and_no()
    {
        var dialog = UI.SpawnWarningYesNoPopup("NetworkFail", "Retry_Btn", "", Note("retry"), Note("exit"))!;

        Assert.True(dialog.titleImg!.SceneObject.ActiveSelf);
        Assert.Equal(UIManager.WarningTitle, dialog.titleImg.SpriteName);
        Assert.False(dialog.titleLabel!.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Term("Btn_No"), dialog.noLabel!.Text);
    }

    [Fact]
    public void A_plain_ok_dialog_closed_by_the_back_key_skips_its_action()
    {
        // A screen lies under the dialog here. The OK action and the close callback are separate:
        // Escape runs the one given to SetCallback and leaves "ok" out of the list.
        RegisterPlain(Type.MainUI, WindowTransition.WindowType.Screen);
        Open(Type.MainUI);
        var dialog = UI.SpawnOKPopup("Saved", "", Note("ok"))!;
        dialog.SetCallback(Note("closed"));

        Host.TapKey(Key.Escape);
        Settle();

        Assert.Equal(["closed"], ran);
    }

    [Theory]
    [InlineData(Type.OKPopup_NotCancel)]
    [InlineData(Type.WarningOKPopup_NotCancel)]
    public void The_back_key_on_a_dialog_that_cannot_be_cancelled_runs_its_action_once(UIManager.UIWindowType type)
    {
        var dialog = UI.SpawnUIScreen(type, true, [])!.GetComponent<OKPopup>()!;
        // The two kinds are filled differently. The plain one takes its data through SetData,
        // while the warning one comes from its own spawn method, whose return value replaces the
        // dialog fetched above so that the final check looks at the right object.
        if (type == Type.OKPopup_NotCancel)
            dialog.SetData("", "ShipArrived", "", Note("ok"));
        else
            dialog = UI.SpawnWarningOKPopup_NotCancel("TokenInvalid", "", Note("ok"))!;

        // Both taps come before Settle, so the second arrives while the first is still being dealt
        // with. A single "ok" shows that it does not run the action again.
        Host.TapKey(Key.Escape);
        Host.TapKey(Key.Escape);
        Settle();

        Assert.Equal(["ok"], ran);
        Assert.True(dialog.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_warning_ok_dialog_runs_its_end_callback_once_however_it_goes()
    {
        var dialog = UI.SpawnWarningOKPopup("NetworkFail", "", Note("end"))!;

        // Hiding the dialog directly presses no button, yet the end callback is still due exactly
        // once.
        dialog.HideUI();
        Settle();

        Assert.Equal(["end"], ran);
    }

    [Fact]
    public void A_second_ok_dialog_refills_the_one_on_top()
    {
        var first = UI.SpawnOKPopup("first", "", Note("first"))!;
        var second = UI.SpawnOKPopup("second", "Go", Note("second"))!;

        // The second spawn returns the same object with new text, label and action, so the stack
        // holds one window and pressing OK runs "second" while "first" is dropped.
        Assert.Same(first, second);
        Assert.Single(UI.WindowStack);
        Assert.Equal("second", second.textLabel!.Text);
        Assert.Equal("Go", second.okLabel!.Text);
        second.OnOkButtonPressed();
        Assert.Equal(["second"], ran);
    }

    /// <summary>
    /// The first row stops before the callback, so received stays null and the input dialog remains
    /// the current window. The blank row reaches the callback and is refused, which puts an OK
    /// popup on top of the still open input. The last row is accepted and closes it.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("   ", true, false)]
    [InlineData("Robo", true, true)]
    public void The_input_dialog_refuses_only_an_empty_text_and_stays_open_on_a_refused_answer(string text, bool passed, bool accepted)
    {
        var dialog = UI.SpawnUIScreen(Type.InputPopup, true, [])!.GetComponent<InputPopup>()!;
        string? received = null;
        dialog.SetData("Nickname", "", "Type a name", (entered, answer) =>
        {
            received = entered;
            // The answer is given inside the callback itself, so acceptance or refusal is known
            // before OnClickOK returns.
            answer(accepted, "AlreadyName");
        });
        dialog.inputText!.Value = text;

        dialog.OnClickOK();
        Settle();

        Assert.Equal(passed ? text : null, received);
        if (accepted)
        {
            Assert.True(dialog.SceneObject.IsDestroyed);
            return;
        }
        Assert.False(dialog.SceneObject.IsDestroyed);
        Assert.Equal(passed ? Type.OKPopup : Type.InputPopup, UI.GetCurrentWindow()!.UIType);
    }

    [Fact]
    public void What_is_typed_into_the_input_dialog_stays_out_of_the_log_which_names_its_length()
    {
        using var log = Engine.Log.Capture();
        var dialog = UI.SpawnUIScreen(Type.InputPopup, true, [])!.GetComponent<InputPopup>()!;
        Settle();

        // Both values begin with "Qu", so one search of the log would catch either of them. The
        // expected entry gives the length of the second value, 5.
        dialog.inputText!.Value = "Qu";
        dialog.inputText.Value = "Quill";

        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Qu", StringComparison.Ordinal));
        Assert.Contains(log.Entries, e => e is { Level: Engine.LogLevel.Info, Message: "[InputPopup] The field holds 5 characters" });
    }

    [Fact]
    public void A_not_cancellable_input_dialog_consumes_the_back_key()
    {
        var dialog = UI.SpawnUIScreen(Type.InputPopup, true, [])!.GetComponent<InputPopup>()!;
        dialog.SetNotCancel();

        Host.TapKey(Key.Escape);
        Settle();

        Assert.False(dialog.closeBtn!.ActiveSelf);
        Assert.False(dialog.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_text_message_sizes_its_frame_and_closes_itself_1_4_s_after_it_opened()
    {
        var window = UI.SpawnUIScreen(Type.TextMessagePopup, false, ["Reward received\nsecond line"])!;
        var popup = window.GetComponent<TextMessagePopup>()!;
        // The frame grows with the printed height beyond one font size. With a font size of 30 and
        // a printed height of 64, for example, it would be 34 + 200 = 234 high.
        Assert.Equal((int)MathF.Floor(popup.nameLabel!.PrintedSize.Y - popup.nameLabel.FontSize) + 200, popup.frame!.Height);

        // The window must still be active at 1.8 s and be gone by 2.36 s, which leaves room on
        // both sides for the moment it starts to close and for the closing itself.
        Host.RunFor(0.45f + 1.35f);
        Assert.True(window.ActiveSelf);
        Host.RunFor(0.1f + 0.46f);

        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void The_close_callback_runs_once_when_a_popup_hides_and_then_is_destroyed()
    {
        var dialog = UI.SpawnOKPopup("x", "", null)!;
        var calls = 0;
        dialog.SetCallback(() => calls++);

        dialog.HideUI();
        // Hiding and destroying both end the popup's life. The second must not repeat the callback
        // that the first has already run.
        SceneObject.DestroyImmediate(dialog.SceneObject);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Reopening_compares_params_by_identity()
    {
        RegisterPlain(Type.ShopPopup);
        // The number is boxed once and that box is passed to Open. The literal 1 further down is
        // boxed anew, so it equals a in value but is another object, and the check answers false.
        // A shorter list does not match either.
        object a = 1;
        object b = "b";
        var popup = Open(Type.ShopPopup, a, b).GetComponent<UIPopup>()!;

        Assert.True(popup.CheckSameOpen([a, b]));
        Assert.False(popup.CheckSameOpen([1, b]));
        Assert.False(popup.CheckSameOpen([a]));
    }

    [Fact]
    public void A_malformed_sheet_text_used_as_a_format_shows_as_written_and_logs_once()
    {
        using var capture = Engine.Log.Capture();

        Assert.Equal("Lv {0 reached", UIText.Format("Lv {0 reached", 5));
        // The argument differs but the text is the same, and one log entry is expected for the two
        // calls, so the report goes by the text and not by the call.
        Assert.Equal("Lv {0 reached", UIText.Format("Lv {0 reached", 6));
        Assert.Equal("Lv 5 reached", UIText.Format("Lv {0} reached", 5));

        Assert.Single(capture.Entries, e => e.Message.Contains("Lv {0 reached", StringComparison.Ordinal));
    }

    [Fact]
    public void The_close_button_shows_for_popups_but_not_for_the_listed_kinds_and_not_for_screens()
    {
        RegisterPlain(Type.MainUI, WindowTransition.WindowType.Screen);
        RegisterPlain(Type.ShopPopup);
        RegisterPlain(Type.UnitInfoPopup);
        var menu = UI.closeMenu;

        Open(Type.MainUI);
        Assert.False(menu.isShow);
        Open(Type.ShopPopup);
        Assert.True(menu.isShow);
        UI.SpawnUIScreen(Type.TextMessagePopup, true, ["hi"]);
        // The text message leaves the button as the shop popup set it, while the input popup
        // opened next turns it off.
        Assert.True(menu.isShow);
        UI.SpawnUIScreen(Type.InputPopup, true, []);
        Assert.False(menu.isShow);

        CloseMenu.IsConfirmPopup = _ => true;
        try
        {
            Open(Type.UnitInfoPopup);
            Assert.True(menu.isShow);
        }
        finally
        {
            // The hook is static and outlives this test, so it is set to answer false again even
            // when an assertion throws.
            CloseMenu.IsConfirmPopup = _ => false;
        }
    }
}

public sealed class LevelUpDialogTests : WindowFixture
{
    /// <summary>
    /// The base constructor has finished by the time this runs. Without the registered models there
    /// would be no skeleton behind the spine check below.
    /// </summary>
    public LevelUpDialogTests()
    {
        Engine.Skeletal.ModelLibrary.Load();
        Engine.Skeletal.ModelLibrary.RegisterAll();
    }

    [Fact]
    public void The_celebration_shows_zero_rewards_without_a_row_fades_its_text_and_closes_when_the_burst_ends()
    {
        var window = UI.SpawnUIScreen(Type.UserLevelUPPopup, true, [])!;
        var popup = window.GetComponent<UserLevelUPPopup>()!;

        Assert.Equal(["0", "0", "0"], new[] { popup.goldLabel!, popup.diaLabel!, popup.stoneLabel! }.Select(l => l.Text));
        Assert.NotNull(popup.spine);
        // The alpha is sampled partway through the fade, at 0.1 s, and again at 1.1 s, when it
        // must have reached exactly 1.
        Host.RunFor(0.1f);
        Assert.InRange(popup.textPanel!.Alpha, 0.1f, 0.5f);
        Host.RunFor(1f);
        Assert.Equal(1f, popup.textPanel.Alpha);

        Host.RunFor(1f);
        // The window leaves the stack first and its object is destroyed afterwards, which is why
        // Settle stands between the two checks.
        Assert.Empty(UI.WindowStack);
        Settle();
        Assert.True(window.IsDestroyed);
    }
}
