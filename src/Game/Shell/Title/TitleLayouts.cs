/*
 * Builds the title screen, the update popup and the terms popup in code. Each builder gets a
 * component and a root or content object from WindowLayout, adds sprites, labels and buttons,
 * stores in the component's fields the parts it changes later, wires the clicks to its handlers
 * and returns the layout's root. Handlers and fields must stay matched, since the components skip
 * a field left null without complaint.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The layouts of the title screen and its two gates, registered under their window paths.</summary>
internal static class TitleLayouts
{
    /// <summary>
    /// The status text, the touch area and the sign-in buttons are built together; Title's loading
    /// and sign-in steps later switch them on and off through statusObj, touchObj and btnObj.
    /// </summary>
    public static SceneObject Title()
    {
        var layout = WindowLayout.Screen<Title>("Title", out var title, out var root);
        var backdrop = layout.Sprite(root, "Backdrop", UIArt.White, 0, 0, 4000, 4000, 0);
        backdrop.Color = new Color(18, 22, 38);
        var band = layout.Sprite(root, "Band", UIArt.Frame, 0, 110, 760, 170, 1);
        band.Alpha = 0.85f;
        var name = layout.Label(band.SceneObject, "GameName", GameApplication.Description.Name.ToUpperInvariant(), 0, 18, 84, 3);
        name.Color = UIManager.TextColor_Yellow;
        name.Effect = LabelEffect.Outline;
        name.EffectColor = UIManager.TextColor_DarkBlue;
        var tagline = layout.Label(band.SceneObject, "Tagline", "IDLE ROBOT BATTLE", 0, -50, 24, 3);
        tagline.Color = UIManager.TextColor_SkyBlue;

        // Both labels hang under one object, so hiding statusObj hides the text and the percentage
        // together. They start empty and are filled by SetStatus and SetPercent.
        title.statusObj = layout.Add(root, "Status", 0, -200);
        title.statusLabel = layout.Label(title.statusObj, "StatusLabel", "", 0, 0, 24, 3);
        title.statusPercentLabel = layout.Label(title.statusObj, "Percent", "", 0, -36, 22, 3);
        title.statusPercentLabel.Color = UIManager.TextColor_Beige;

        title.verLabel = layout.Label(root, "Version", "", 540, -296, 18, 3);
        title.verLabel.Pivot = Pivot.Right;
        title.verLabel.Color = UIManager.TextColor_Gray;

        var touch = layout.Sprite(root, "TouchArea", UIArt.White, 0, -60, Util.ManualWidth, 460, 2);
        // Fully transparent but still a hit target: the player sees only the label, yet can tap
        // anywhere in the area. The label is its child and so disappears along with touchObj.
        touch.Color = new Color(0, 0, 0, 0);
        touch.IsHitTarget = true;
        var start = touch.SceneObject.AddComponent<UIButton>();
        start.TintsOnTouch = false;
        start.OnClickHandlers.Add(title.OnClickTitle);
        var touchLabel = layout.Label(touch.SceneObject, "TouchLabel", UIText.Term("Title_Touch"), 0, -150, 28, 3);
        touchLabel.Effect = LabelEffect.Shadow;
        title.touchObj = touch.SceneObject;

        var buttons = layout.Add(root, "SignIn", 0, -170);
        title.btnObj = buttons;
        var grid = buttons.AddComponent<UIGrid>();
        // The buttons are all created at 0, 0 because the grid places them. Cells of 250 around
        // buttons 230 wide leave 20 between neighbours.
        grid.CellWidth = 250;
        grid.CellHeight = 60;
        grid.Pivot = Pivot.Center;
        layout.Button(buttons, "GoogleBtn", UIText.Term("Login_Google"), 0, 0, 230, UIArt.ButtonBlue, title.OnClickGoogleBtn);
        // Kept in a field, like the guest button, because _RefreshBtn switches it by itself; the
        // Google button only follows its parent.
        title.appleLoginBtn = layout.Button(buttons, "AppleBtn", UIText.Term("Login_Apple"), 0, 0, 230, UIArt.ButtonGray, title.OnClickAppleBtn).SceneObject;
        title.guestLogin = layout.Button(buttons, "GuestBtn", UIText.Term("Login_Guest"), 0, 0, 230, UIArt.ButtonMain, title.OnClickGuest).SceneObject;
        title.btnGrid = grid;
        return layout.Root;
    }

    /// <summary>
    /// The two buttons are 200 wide with centres 240 apart, which leaves 40 between them. Neither
    /// label changes later, so no field is filled here.
    /// </summary>
    public static SceneObject VersionCheck()
    {
        var layout = WindowLayout.Popup<VersionCheckPopup>("VersionCheckPopup", 560, 300, out var popup, out var content);
        var heading = layout.Label(content, "Title", UIText.Term("Update_Title"), 0, 100, 26, 4);
        heading.Color = UIManager.TextColor_Yellow;
        layout.Label(content, "Desc", UIText.Term("Update_Desc"), 0, 15, 22, 3, 480);
        layout.Button(content, "OKBtn", UIText.Term("Update_Btn"), -120, -95, 200, UIArt.ButtonMain, popup.OnOkButtonPressed);
        layout.Button(content, "NoBtn", UIText.Term("Exit_Btn"), 120, -95, 200, UIArt.ButtonBlue, popup.OnNoButtonPressed);
        return layout.Root;
    }

    /// <summary>
    /// Fills the fields ServicePopup works with. The confirm button is not disabled here: ShowUI
    /// calls Refresh, which sets it from the two accept flags, both false at first.
    /// </summary>
    public static SceneObject Service()
    {
        var layout = WindowLayout.Popup<ServicePopup>("ServicePopup", 640, 400, out var popup, out var content);
        var heading = layout.Label(content, "Title", UIText.Term("Service_Title"), 0, 160, 26, 4);
        heading.Color = UIManager.TextColor_Yellow;
        popup.toggle_1 = CheckBox(layout, content, "Toggle1", UIText.Term("Service_Agree_1"), 60, popup.OnChangeCheckBox1);
        popup.toggle_2 = CheckBox(layout, content, "Toggle2", UIText.Term("Service_Agree_2"), -20, popup.OnChangeCheckBox2);
        popup.okBtn = layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, -140, 220, UIArt.ButtonMain, popup.OnOkButtonPressed);
        return layout.Root;
    }

    /// <summary>
    /// Builds a box with a tick mark and a text to its right. The mark and the label are children
    /// of the box, so y alone moves the whole row.
    /// </summary>
    private static UIToggle CheckBox(WindowLayout layout, SceneObject parent, string name, string text, float y, Action<bool> changed)
    {
        var box = layout.Sprite(parent, name, UIArt.Field, -250, y, 44, 44, 2);
        box.IsHitTarget = true;
        var mark = layout.Sprite(box.SceneObject, "Check", UIArt.Select, 0, 0, 36, 36, 3);
        var toggle = box.SceneObject.AddComponent<UIToggle>();
        toggle.ActiveSprite = mark;
        toggle.OptionCanBeNone = true;
        // The starting value is set before the handler is attached, so building the box does not
        // report a change to the popup.
        toggle.Value = false;
        toggle.OnChange += changed;
        var label = layout.Label(box.SceneObject, "Label", text, 40, 0, 22, 3, 460);
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        return toggle;
    }
}
