/*
 * Builds the robot popup window in two variants that share one private builder, which differs only
 * by the window name and the result flag. The builder makes the window and its RobotStatusPopup
 * component together, then hangs each piece under the content object and stores a reference to it
 * in a popup field. The popup therefore works only on objects wired here, and its click handlers
 * are attached at the same time.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The robot reveal: the model before its grade glow on the left, the status panel on the right,
/// the next and skip buttons below. The same layout browses a robot's status, with a close button.
/// </summary>
public static class RobotStatusPopupLayout
{
    public const int Width = 960;
    public const int Height = 620;
    /// <summary>
    /// Glow, model and both lower buttons are placed from this value, so moving it moves them
    /// together: Next lands at -230 + 90 = -140 and Skip at -230 - 100 = -330.
    /// </summary>
    public const float ModelX = -230;

    public static SceneObject Result() => Build("MakeResultPopup", true);

    public static SceneObject Browse() => Build("RobotStatusScreen", false);

    private static SceneObject Build(string name, bool isResult)
    {
        var layout = WindowLayout.Popup<RobotStatusPopup>(name, Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        popup.uiWindow = window;
        popup.isResultPopup = isResult;
        var title = RobotPopupParts.Title(layout, content, isResult ? "RobotMakeResultTitle" : "RobotStatusTitle", 278);
        popup.titleObj = title.SceneObject;
        // Built at the same height as the ordinary title and handed over as a separate object, so
        // the popup can switch between the two.
        var myth = RobotPopupParts.Title(layout, content, "RobotMythResultTitle", 278);
        myth.Color = Util.hexToColor(UIManager.Grade_ColorText[RobotStatusPopup.MythicGrade]);
        myth.Effect = LabelEffect.Outline;
        myth.EffectColor = UIManager.TextColor_DarkBlue;
        popup.mythTitleObj = myth.SceneObject;

        var contents = layout.Add(content, "Contents", 0, 0);
        popup.contents = contents;
        // A missing effect prefab only leaves backEffect null; the rest of the window is still
        // built.
        if (Resources.Instantiate(BattleResources.EffectPrefix + "reveal_back", contents.Transform) is { } glow)
        {
            glow.Layer = Layers.UI;
            glow.Transform.LocalPosition = new Vector3(ModelX, 10, 0);
            glow.Transform.LocalScale = new Vector3(100, 100, 1);
            popup.backEffect = glow.GetComponent<SkeletonAnimation>();
            if (popup.backEffect is not null)
                popup.backEffect.PanelDepth = 3;
        }
        popup.robotModel = RobotPopupParts.Model(layout, contents, ModelX, -160, 180, 5);
        popup.statusUI = RobotWidgetLayouts.StatusPanel(layout, contents, 220, -22, 440, 520, 6);

        layout.Button(content, "NextBtn", UIText.Term("NextText"), ModelX + 90, -258, 180, UIArt.ButtonMain, popup.OnClickNextBtn, out var nextLabel);
        popup.nextBtnText = nextLabel;
        // Browsing has no skip button, so skipBtnObj stays null there, and the close button runs
        // the same OnClickSkipBtn handler.
        if (isResult)
            popup.skipBtnObj = layout.Button(content, "SkipBtn", UIText.Term("btn_skip"), ModelX - 100, -258, 150, UIArt.ButtonBlue, popup.OnClickSkipBtn).SceneObject;
        else
            layout.CloseButton(content, Width, Height, popup.OnClickSkipBtn);
        return layout.Root;
    }
}
