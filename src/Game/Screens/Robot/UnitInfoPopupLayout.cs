/*
 * Builds the unit info window and fills the fields of its UnitInfoPopup component. The content has
 * three groups: the info page, the illustration page and the reward row. The popup switches the
 * first two against each other, while the reward row lies outside both and so stays through the
 * switch. Button handlers are bound to the popup here, and texts that depend on the unit start
 * empty until ShowUI fills them.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The unit info popup: the model on its floor with the extend steps above it, the status panel beside, the reward row below.</summary>
public static class UnitInfoPopupLayout
{
    public const int Width = 820;
    public const int Height = 620;
    /// <summary>
    /// The floor, the model, the special mark, the extend steps and the reward's icon and amount
    /// are placed from this value.
    /// </summary>
    public const float ModelX = -210;

    public static SceneObject Build()
    {
        // Lets CloseMenu ask whether a window is in confirm mode; a window without a UnitInfoPopup
        // answers false. The assignment is static, and repeating it on each build sets an
        // equivalent function.
        CloseMenu.IsConfirmPopup = window => window.GetComponent<UnitInfoPopup>()?.isConfirmPopup == true;
        var layout = WindowLayout.Popup<UnitInfoPopup>("UnitInfoPopup", Width, Height, out var popup, out var content);

        var info = layout.Add(content, "Info", 0, 0);
        popup.infoObj = info;
        RobotArt.Use(layout.Sprite(info, "Floor", RobotArt.Floor, ModelX, -126, 280, 70, 2, SpriteType.Simple), RobotArt.Floor);
        var modelRoot = layout.Add(info, "Model", ModelX, -150);
        var model = modelRoot.AddComponent<RobotModel>();
        var parent = layout.Add(modelRoot, "ModelParent", 0, 0);
        parent.Transform.LocalScale = new Vector3(RobotScreenLayouts.ModelScale * 0.75f, RobotScreenLayouts.ModelScale * 0.75f, 1);
        model.modelParent = parent.Transform;
        // UnitInfoPopup.SetDepth adds the last digit of this to the panel's sorting order.
        model.defaultDepth = 4;
        popup.robot = model;
        popup.statusUI = RobotWidgetLayouts.StatusPanel(layout, info, 170, 20, 440, 520, 6);
        popup.specialMark = Special(layout, info);
        popup.extendControls = ExtendSteps(layout, info, popup);

        var illust = layout.Add(content, "Illust", 0, 0);
        popup.illustObj = illust;
        popup.bgTexture = illust.AddComponent<UITexture>();
        // Leaves 40 units in each direction, so the picture is 780 by 580 in the 820 by 620
        // window.
        popup.bgTexture.SetDimensions(Width - 40, Height - 40);
        popup.illustName = layout.Label(illust, "Name", "", 0, -230, 28, 5);
        popup.illustName.Color = UIManager.TextColor_Yellow;
        // Starts hidden to agree with mIllistMode, which is false at first; _ApplyMode sets both
        // pages afterwards.
        illust.SetActive(false);

        var reward = layout.Add(content, "Reward", 0, -274);
        ItemPicture.Show(layout.Sprite(reward, "Icon", "", ModelX - 40, 0, 30, 30, 6, SpriteType.Simple), VNWealth.WealthType.cash);
        popup.rewardLabel = layout.Label(reward, "Amount", "", ModelX - 16, 0, 24, 6);
        // Anchored on the left so that longer amounts grow away from the icon, which sits 24 units
        // to the left.
        popup.rewardLabel.Pivot = Pivot.Left;
        popup.rewardLabel.Alignment = TextAlignment.Left;
        popup.rewardLabel.Color = UIManager.TextColor_Yellow;
        popup.acceptBtn = layout.Button(reward, "AcceptBtn", UIText.Term("RewardAccept"), 170, 0, 200, UIArt.ButtonMain, popup.OnClickAcceptBtn).SceneObject;
        // Shares the accept button's place and size, because RefreshReward shows at most one of
        // the two.
        popup.closeBtn = layout.Button(reward, "CloseBtn", UIText.Term("btn_close"), 170, 0, 200, UIArt.ButtonBlue, popup.OnClosePressed).SceneObject;
        popup.closeBtn.SetActive(false);
        return layout.Root;
    }

    private static SceneObject Special(WindowLayout layout, SceneObject parent)
    {
        var mark = layout.Label(parent, "Special", UIText.Term("SpecialUnit"), ModelX, -196, 20, 6);
        mark.Color = UIManager.TextColor_SoftRed;
        mark.Effect = LabelEffect.Outline;
        return mark.SceneObject;
    }

    /// <summary>
    /// Returns the common root, so the popup can show or hide the caption and both buttons with one
    /// call. The buttons sit 110 to either side of ModelX, at -320 and -100.
    /// </summary>
    private static SceneObject ExtendSteps(WindowLayout layout, SceneObject parent, UnitInfoPopup popup)
    {
        var root = layout.Add(parent, "ExtendSteps", ModelX, 230);
        var caption = layout.Label(root, "Caption", UIText.Term("RobotExtendBtn"), 0, 0, 20, 6);
        caption.Color = UIManager.TextColor_Beige;
        layout.Button(root, "MinusBtn", "-", -110, 0, 56, UIArt.ButtonBlue, popup.OnClickMinus);
        layout.Button(root, "PlusBtn", "+", 110, 0, 56, UIArt.ButtonBlue, popup.OnClickPlus);
        return root;
    }
}
