/*
 * Lays out two groups of buttons, one opening dialogs and one showing toasts and the busy
 * indicator. Build imports the language sheet, then creates the buttons from a table of captions
 * and actions. Dialog callbacks end in Answer, which overwrites the single status line, so only
 * the latest reply is visible. The input dialog has its own method because its callback can refuse
 * the text and keep asking.
 */
using Engine;
using Engine.Localization;
using Engine.Widgets;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// The window framework live, for reviewers: a button for each generic dialog, toasts and the busy
/// indicator, all opened through the window manager with their transitions; the answer of the last
/// dialog is written under the buttons.
/// </summary>
public sealed class WindowGalleryScene : ISceneSetup
{
    public const string SceneName = "gallery-windows";
    private const string Place = "[b0b8d0]";

    /// <summary>
    /// Assigned late in Build, after the button table. That works because the callbacks read the
    /// field when a dialog is answered, not when they are created.
    /// </summary>
    private UILabel status = null!;

    public string Name => SceneName;

    public void Build()
    {
        // Comes first so that dialog texts given as keys, such as Retry_Btn, can be looked up once
        // the buttons are used.
        ImportLanguageSheet();
        var ui = UIManager.Instance!;
        var page = GalleryPage.Create("WindowGallery", "[fbe52a]Window gallery[-]  [b0b8d0]dialogs, toasts, the busy indicator[-]");

        var dialogs = page.Sprite(page.Root, "Dialogs", UIArt.Frame, -230, -10, 600, 520, 0).SceneObject;
        page.Label(dialogs, "Title", "Dialogs", 0, 232, 24, 2).Color = UIManager.TextColor_Yellow;
        (string Text, Action Open)[] buttons =
        [
            ("Yes / No", () => ui.SpawnYesNoPopup("Reinforce part?", "Costs [35b9f7]1,200[-] gold.\nSuccess rate [48ed83]85%[-]", "", "",
                () => Answer("Yes"), () => Answer("No"))),
            ("Warning yes / no", () => ui.SpawnWarningYesNoPopup("NetworkFail", "Retry_Btn", "Exit_Btn", () => Answer("Retry"), () => Answer("Exit"))),
            ("OK", () => ui.SpawnOKPopup("Your robots are back from the expedition.", "", () => Answer("OK"))),
            ("Warning OK", () => ui.SpawnWarningOKPopup("ServerOff", "", () => Answer("warning closed"))),
            ("Not cancellable", () => ui.SpawnWarningOKPopup_NotCancel("The session has ended.\nSign in again to go on.", "", () => Answer("session ended"))),
            ("Titled OK", () => ui.SpawnUIScreen(UIManager.UIWindowType.OKPopup, true, [])?.GetComponent<OKPopup>()?
                .SetTitlePopupData(UIArt.OpenTitle, "New content", "The [fbe52a]tower[-] is open!\nClimb it for parts.", "", () => Answer("tower"))),
            ("Input", OpenInput),
            ("Text message", () => ui.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, ["Reward received!\n[fbe52a]+500[-] gold"])),
            ("Info text", () => ui.SpawnUIScreen(UIManager.UIWindowType.InfoTextPopup, true,
                ["[fbe52a]Attack speed[-]\nHow many seconds a robot waits between attacks.\nLower is faster."])),
            ("Two dialogs", () =>
            {
                // Passes null for the no side, so declining either dialog leaves the status line
                // as it was.
                ui.SpawnYesNoPopup("Lower dialog", "Opened first, below the other.", "", "", () => Answer("first"), null);
                ui.SpawnYesNoPopup("Upper dialog", "A second yes/no dialog never reuses the first:\nit stacks on top.", "", "", () => Answer("second"), null);
            }),
            ("Level up", () => ui.SpawnUIScreen(UIManager.UIWindowType.UserLevelUPPopup, true, [])),
            ("Sell", () => ui.SpawnUIScreen(UIManager.UIWindowType.PartsSellPopup, true, [])?.GetComponent<SellPopup>()?
                .SetData("Sell the 3 chosen parts?", new WealthInfo(VNWealth.WealthType.gold, 4500), "", () => Answer("sold"))),
        ];
        // Even indexes go left and odd ones right, and i / 2 drops the remainder to give the row:
        // button 5 is on the right in row 2, at y 165 - 144 = 21. The twelve entries end at y
        // -195; a seventh row would fall at -267, below the status line and outside the frame.
        for (var i = 0; i < buttons.Length; i++)
        {
            var (text, open) = buttons[i];
            page.Button(dialogs, "Open" + i, text, i % 2 == 0 ? -140 : 140, 165 - (i / 2 * 72), 250, i % 2 == 0 ? UIArt.ButtonMain : UIArt.ButtonBlue, open);
        }
        status = page.Label(dialogs, "Status", Place + "Open a dialog[-]", 0, -242, 20, 2);

        var messages = page.Sprite(page.Root, "Messages", UIArt.Frame, 330, 70, 420, 360, 0).SceneObject;
        page.Label(messages, "Title", "Toasts and busy", 0, 152, 24, 2).Color = UIManager.TextColor_Yellow;
        // Captured by the toast button's action, so the count survives between clicks. It is
        // raised before it is printed, and the first toast shows 1.
        var toasts = 0;
        page.Button(messages, "Toast", "Toast", 0, 85, 260, UIArt.ButtonMain, () =>
            ToastMessageUI.SpawnLabel($"Saved to the device ({++toasts})", ToastPosition));
        page.Button(messages, "Toasts", "Three toasts", 0, 13, 260, UIArt.ButtonMain, () =>
        {
            foreach (var text in new[] { "Gold [fbe52a]+120[-]", "Parts box opened", "Mail arrived" })
                ToastMessageUI.SpawnLabel(text, ToastPosition);
        });
        page.Button(messages, "Busy", "Busy for 2 seconds", 0, -59, 260, UIArt.ButtonBlue, () =>
        {
            // Enable and Disable must use the same key. The release is scheduled here because
            // input is blocked meanwhile and no click could end it.
            Loading.Enable("Gallery");
            ui.Invoke(() => Loading.Disable("Gallery"), 2f);
        });
        page.Label(messages, "Hint", Place + "Escape is the back key: it closes the top\ndialog, or opens the exit dialog.\nInput is blocked while busy.[-]", 0, -135, 18, 2);
    }

    private static System.Numerics.Vector3 ToastPosition => new(0, -286, 0);

    private void OpenInput()
    {
        // The null-conditional chain makes this a no-op if no window or no InputPopup comes back.
        var dialog = UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.InputPopup, true, [])?.GetComponent<InputPopup>();
        // The dialog hands over the text and an answer function; the callback replies through it,
        // with false and a message to refuse or true to accept.
        dialog?.SetData("Nickname", "From 2 to 12 letters", "Type a nickname", (text, answer) =>
        {
            // Outer spaces do not count: " a " trims to one letter and is refused, "Bo" passes.
            // The name is reported trimmed too.
            if (text.Trim().Length < 2)
            {
                answer(false, "That name is too short.");
                // Leaves before Answer is reached, so a refused name never shows in the status
                // line.
                return;
            }
            Answer("name " + text.Trim());
            answer(true, "");
        });
    }

    private void Answer(string what) => status.Text = "Answered: [48ed83]" + what + "[-]";

    private static void ImportLanguageSheet()
    {
        // Resolved from the program's own folder, so the working directory does not matter. If the
        // sheet is absent the import is skipped and the scene still builds.
        var sheet = Path.Combine(AppContext.BaseDirectory, "content", "lang.csv");
        if (File.Exists(sheet))
            LocalizationManager.Source.ImportCsv(File.ReadAllText(sheet));
    }
}
