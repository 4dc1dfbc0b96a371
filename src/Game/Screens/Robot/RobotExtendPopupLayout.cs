using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The extend popup: the target's marks and model on the left, its status now and after the extend
/// on the right with the change and extend buttons, the robots to spend in a grid below.
/// </summary>
public static class RobotExtendPopupLayout
{
    public const int Width = 1060;
    public const int Height = 620;
    public const float ModelX = -330;
    private const float TitleY = 282;

    /// <summary>The status kinds compared before and after an extend.</summary>
    public static readonly StatusItem[] ComparedKinds = [StatusItem.hp, StatusItem.atk, StatusItem.armor, StatusItem.atkSpeed, StatusItem.critical];

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<RobotExtendPopup>("RobotExtendPopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "RobotExtendTitle", TitleY);
        layout.CloseButton(content, Width, Height, popup.OnCloseBtn);

        var detailRoot = layout.Add(content, "Detail", 0, 0);
        var detail = detailRoot.AddComponent<RobotDetailUI>();
        detail.robot = RobotPopupParts.Model(layout, detailRoot, ModelX, -20, 140, 5);
        detail.robot.isShowChangeEffect = true;
        popup.robotDetailUI = detail;
        popup.robotModels.Add(detail.robot);
        // Beside the title: the tallest models (a rifle's barrel, the top grades' crests) reach up to just below it.
        popup.extendMarkd = RobotWidgetLayouts.ExtendMarks(layout, content, ModelX, TitleY, 24, 30, 6);
        popup.descLabel = layout.Label(content, "Desc", "", ModelX, -48, 20, 6, 320);
        popup.descLabel.Color = UIManager.TextColor_Beige;

        popup.currentStatus = StatusColumn(layout, content, "Current", "RobotExtendNow", 40);
        popup.nextStatus = StatusColumn(layout, content, "Next", "RobotExtendAfter", 360);
        layout.Button(content, "ChangeBtn", UIText.Term("RobotChangeTargetBtn"), 40, 5, 220, UIArt.ButtonBlue, popup.OnClickChangeBtn);
        popup.extendBtn = layout.Button(content, "ExtendBtn", UIText.Term("RobotExtendBtn"), 360, 5, 220, UIArt.ButtonMain, popup.OnClickExtend);

        popup.listView = RobotPopupParts.Grid(layout, content, "List", 0, -162, 870, 176);
        var empty = layout.Label(content, "Empty", UIText.Term("RobotExtendEmptyList"), 0, -162, 22, 5, 800);
        empty.Color = UIManager.TextColor_Beige;
        popup.listView.emptyObj = empty.SceneObject;
        return layout.Root;
    }

    private static StatusUI StatusColumn(WindowLayout layout, SceneObject content, string name, string headerTerm, float x)
    {
        var root = layout.Add(content, name, x, 0);
        var header = layout.Label(root, "Header", UIText.Term(headerTerm), 0, 238, 20, 6);
        header.Color = UIManager.TextColor_Yellow;
        var status = root.AddComponent<StatusUI>();
        for (var i = 0; i < ComparedKinds.Length; i++)
            status.statusLabels.Add(RobotWidgetLayouts.StatusLine(layout, root, ComparedKinds[i], 0, 205 - (i * 36), 290, 5));
        return status;
    }
}
