/*
 * Builds the scene objects of the generic dialogs in code. Each builder gets a layout, a popup
 * component and a content object from WindowLayout.Popup, adds widgets under the content, stores
 * in the popup's fields those it fills later, and binds the buttons to its handlers. Texts that
 * depend on the call start empty and are set by the popup. The self-closing dialogs also hook the
 * window's open-complete event, and the builders return the root or the result of AboveEveryPopup.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>The layouts of the generic dialogs: frames of the gallery's house style, buttons bound to the handlers.</summary>
internal static class DialogLayouts
{
    /// <summary>
    /// The yes/no and OK dialogs use both sizes, while the input dialog takes only the width and is
    /// 320 high. TextWidth leaves 80 of the width free, 40 for each side of a centred text.
    /// </summary>
    private const int Width = 560;
    private const int Height = 300;
    private const int TextWidth = 480;

    public static SceneObject YesNo()
    {
        var layout = WindowLayout.Popup<YesNoPopup>("YesNoPopup", Width, Height, out var popup, out var content);
        popup.titleImg = TitleImage(layout, content);
        popup.titleLabel = Title(layout, content, 100);
        popup.descLabel = layout.Label(content, "Desc", "", 0, 15, 22, 3, TextWidth);
        // The captions are empty because SetData writes them through the labels handed out here.
        // Centres 240 apart with buttons 200 wide leave a gap of 40.
        layout.Button(content, "YesBtn", "", -120, -95, 200, UIArt.ButtonMain, popup.OnOkButtonPressed, out popup.okLabel);
        layout.Button(content, "NoBtn", "", 120, -95, 200, UIArt.ButtonBlue, popup.OnNoButtonPressed, out popup.noLabel);
        return layout.Root;
    }

    /// <summary>The one-button dialog; the not-cancellable forms have no close button.</summary>
    public static SceneObject OK(bool notCancel)
    {
        var layout = WindowLayout.Popup<OKPopup>("OKPopup", Width, Height, out var popup, out var content);
        // The flag and the missing close button below belong together: both come from notCancel,
        // so the popup's own state matches what the player sees.
        popup.IsNotCancel = notCancel;
        popup.titleImg = TitleImage(layout, content);
        var titleFrame = layout.Sprite(content, "TitleFrame", UIArt.TitleBar, 0, 100, 320, 46, 2);
        popup.titleFrame = titleFrame.SceneObject;
        // The title is a child of the bar, so its y is relative to it: 0 here lands at the bar's
        // 100, the height the yes/no title has.
        popup.titleLabel = Title(layout, titleFrame.SceneObject, 0);
        popup.textLabel = layout.Label(content, "Text", "", 0, 15, 22, 3, TextWidth);
        layout.Button(content, "OKBtn", "", 0, -95, 220, UIArt.ButtonMain, popup.OnOkButtonPressed, out popup.okLabel);
        if (!notCancel)
            layout.CloseButton(content, Width, Height, popup.OnNoButtonPressed);
        return layout.Root;
    }

    public static SceneObject Input()
    {
        var layout = WindowLayout.Popup<InputPopup>("InputPopup", Width, 320, out var popup, out var content);
        popup.titleLabel = Title(layout, content, 115);
        popup.descLabel = layout.Label(content, "Desc", "", 0, 62, 20, 3, TextWidth);
        var field = layout.Sprite(content, "Field", UIArt.Field, 0, -10, 400, 48, 2);
        // The field is 400 wide, so its left edge is at -200 from its centre; text pinned by its
        // left end at -185 starts 15 inside and grows to the right.
        var text = layout.Label(field.SceneObject, "Text", "", -185, 0, 22, 3);
        text.Pivot = Pivot.Left;
        text.Alignment = TextAlignment.Left;
        popup.inputText = field.SceneObject.AddComponent<UIInput>();
        popup.inputText.Label = text;
        popup.inputText.CharacterLimit = 16;
        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, -105, 220, UIArt.ButtonMain, popup.OnClickOK);
        popup.closeBtn = layout.CloseButton(content, Width, 320, popup.OnClickCloseButton).SceneObject;
        return layout.Root;
    }

    /// <summary>The self-closing message: it pops up in place over a light backdrop.</summary>
    public static SceneObject TextMessage()
    {
        var layout = WindowLayout.Popup<TextMessagePopup>("TextMessagePopup", 500, 200, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        PopInPlace(window);
        // This binding starts the popup's closing wait; without it the message would stay until
        // something else hid it.
        window.addTranstionComplete += popup.AddTransitionComplete;
        // The frame comes from WindowLayout.Popup and is found by its name, so a renamed child
        // would fail here. The popup keeps it to set its height to the printed text in ShowUI.
        popup.frame = content.Transform.Find("Frame")!.SceneObject.GetComponent<UISprite>();
        popup.nameLabel = layout.Label(content, "Text", "", 0, 0, 24, 3, 440);
        return layout.AboveEveryPopup();
    }

    public static SceneObject InfoText()
    {
        var layout = WindowLayout.Popup<InfoTextPopup>("InfoTextPopup", 520, 280, out var popup, out var content);
        popup.textLabel = layout.Label(content, "Text", "", 0, 25, 20, 3, 460);
        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, -90, 200, UIArt.ButtonMain, popup.OnClickCloseButton);
        layout.CloseButton(content, 520, 280, popup.OnClickCloseButton);
        return layout.Root;
    }

    /// <summary>The sale confirmation: message, a row of price views with the core-stone view, OK and cancel.</summary>
    public static SceneObject Sell()
    {
        var layout = WindowLayout.Popup<SellPopup>("SellPopup", 520, 320, out var popup, out var content);
        layout.CloseButton(content, 520, 320, popup.OnNoButtonPressed);
        popup.textLabel = layout.Label(content, "Text", "", 0, 80, 20, 3, 460);
        var row = layout.Add(content, "Prices", 0, -10);
        var grid = row.AddComponent<UIGrid>();
        // Cells of 180 hold fields 170 wide, which leaves 10 between neighbours.
        grid.CellWidth = 180;
        grid.Pivot = Pivot.Center;
        popup.grid.Add(grid);
        for (var i = 0; i < 3; i++)
        {
            var field = layout.Sprite(row, "Price_" + i, UIArt.Field, 0, 0, 170, 44, 2);
            var price = field.SceneObject.AddComponent<PriceUI>();
            price.priceIcon = layout.Sprite(field.SceneObject, "Icon", ShellArt.DefaultIcon, -60, 0, 28, 28, 3, SpriteType.Simple);
            // Views 0 and 1 go to priceUI and view 2 to coreStoneUI. SellPopup's one-price form
            // shows view 0 and hides the others, so the order of creation matters.
            price.priceLabel = layout.Label(field.SceneObject, "Amount", "", 14, 0, 22, 3);
            (i < 2 ? popup.priceUI : popup.coreStoneUI).Add(price);
        }
        layout.Button(content, "NoBtn", UIText.Term("btn_cancel"), -110, -110, 190, UIArt.ButtonGray, popup.OnNoButtonPressed);
        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 110, -110, 190, UIArt.ButtonMain, popup.OnOkButtonPressed, out var ok);
        popup.okLabel = ok;
        return layout.Root;
    }

    public static SceneObject DropItem()
    {
        var layout = WindowLayout.Popup<DropItemPopup>("DropItemPopup", 360, 230, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        PopInPlace(window);
        // The wait before closing begins only when the open transition has ended, as in the text
        // message.
        window.addTranstionComplete += popup.AddTransitionComplete;
        // The grade's outline on the dark panel: a filled frame of the grade's colour would hide an icon painted in it.
        var frame = ItemArt.Use(layout.Sprite(content, "IconFrame", "", 0, 25, 104, 104, 2), string.Format(CultureInfo.InvariantCulture, RobotUI.FRAME_FORMAT, 6));
        // The icon hangs under its frame and moves with it; 72 inside 104 leaves a border of 16 on
        // each side.
        popup.icon = layout.Sprite(frame.SceneObject, "Icon", "", 0, 0, 72, 72, 3, SpriteType.Simple);
        popup.nameLabel = layout.Label(content, "Name", "", 0, -70, 22, 3, 320);
        layout.CloseButton(content, 360, 230, popup.OnClickCloseBtn);
        return layout.Root;
    }

    /// <summary>
    /// The celebration: the burst above the frame, the two levels and the level's reward. It only
    /// shows and closes itself, so touches pass through it to what lies below.
    /// </summary>
    public static SceneObject UserLevelUp()
    {
        var layout = WindowLayout.Popup<UserLevelUPPopup>("UserLevelUPPopup", 460, 300, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        PopInPlace(window);
        // The back layer would otherwise take the touches meant for what lies below.
        window.BackLay!.IsHitTarget = false;
        // The popup's animation, text fade and closing all hang on this effect: if it can't be
        // made, spine stays null and ShowUI returns before starting them.
        if (Resources.Instantiate("effect/levelup", content.Transform) is { } burst)
        {
            burst.Layer = Layers.UI;
            burst.Transform.LocalPosition = new Vector3(0, 168, 0);
            burst.Transform.LocalScale = new Vector3(100, 100, 1);
            popup.spine = burst.GetComponent<Engine.Skeletal.SkeletonAnimation>();
            popup.spine!.PanelDepth = 4;
        }
        // The texts get a panel of their own so that the popup can fade them together through one
        // alpha, without fading the frame. Depth 5 puts them above the burst, whose panel depth is
        // 4.
        var text = layout.Add<UIPanel>(content, "Text", 0, 0);
        text.Depth = 5;
        text.SortingOrder = 5;
        // The window has to know the nested panel as one of its children, since it was added after
        // the window was made.
        window.childPanel.Add(text);
        popup.textPanel = text;
        var heading = layout.Label(text.SceneObject, "Heading", UIText.Term("LevelUp_Title"), 0, 72, 30, 1);
        heading.Color = UIManager.TextColor_Yellow;
        heading.Effect = LabelEffect.Outline;
        heading.EffectColor = UIManager.TextColor_DarkBlue;
        popup.prevLv = layout.Label(text.SceneObject, "PrevLv", "", -70, 10, 26, 1);
        layout.Label(text.SceneObject, "Arrow", "→", 0, 10, 26, 1);
        popup.currentLv = layout.Label(text.SceneObject, "CurrentLv", "", 70, 10, 26, 1);
        popup.goldLabel = Reward(layout, text.SceneObject, "Gold", -140);
        popup.diaLabel = Reward(layout, text.SceneObject, "Dia", 0);
        popup.stoneLabel = Reward(layout, text.SceneObject, "Stone", 140);
        return layout.AboveEveryPopup();
    }

    /// <summary>
    /// Adds a caption and an amount below it, and returns only the amount, which the popup rewrites
    /// for each level. For "Gold" the caption is the object GoldName with the term Reward_Gold, and
    /// the amount is the object Gold.
    /// </summary>
    private static UILabel Reward(WindowLayout layout, SceneObject parent, string name, float x)
    {
        layout.Label(parent, name + "Name", UIText.Term("Reward_" + name), x, -50, 18, 1).Color = UIManager.TextColor_Beige;
        var value = layout.Label(parent, name, "", x, -82, 24, 1);
        value.Color = UIManager.TextColor_Green;
        return value;
    }

    /// <summary>
    /// Starts hidden, so a dialog shows no picture until its popup turns it on, as
    /// YesNoPopup.SetImageData does. Its y of 150 is half the dialog height of 300, which puts it
    /// on the upper edge of a centred frame.
    /// </summary>
    private static UISprite TitleImage(WindowLayout layout, SceneObject content)
    {
        var image = layout.Sprite(content, "TitleImg", UIArt.Warning, 0, 150, 64, 64, 4, SpriteType.Simple);
        image.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// The one style for dialog titles; y is relative to the parent, which is the content or, in
    /// the OK dialog, the title bar.
    /// </summary>
    private static UILabel Title(WindowLayout layout, SceneObject parent, float y)
    {
        var title = layout.Label(parent, "Title", "", 0, y, 26, 4);
        title.Color = UIManager.TextColor_Yellow;
        title.Effect = LabelEffect.Outline;
        title.EffectColor = UIManager.TextColor_DarkBlue;
        return title;
    }

    /// <summary>
    /// Sets the start of the open transition: a zero position means no slide, and the window grows
    /// from 0.6 of its size. It has to run before the window opens, so the builders call it while
    /// they make the layout.
    /// </summary>
    private static void PopInPlace(UIWindow window)
    {
        window.animateStartPosition = Vector2.Zero;
        window.animateStartScale = new Vector2(0.6f, 0.6f);
        window.backLayAlpah = 0.3f;
    }
}
