/*
 * Builds the popup's objects in code and hands the labels, rows and button to the component that
 * later fills them. Build adds the rows from top to bottom, and that order matters because the
 * popup matches row i to ratio entry i.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The drop-rate popup: description, robot hint, one row per grade entry and the library button.</summary>
public static class DropRateInfoPopupLayout
{
    public const int Width = 480;
    public const int Height = 470;
    public const int RowCount = 7;
    private const int RowGap = 36;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<DropRateInfoPopup>("DropRateInfoPopup", Width, Height, out var popup, out var content);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseButton);
        popup.descLabel = layout.Label(content, "Desc", "", 0, 190, 22, 5, Width - 110);
        popup.descLabel.Color = UIManager.TextColor_Yellow;
        var rows = layout.Add(content, "Rows", 0, 120);
        for (var i = 0; i < RowCount; i++)
            popup.rateUIs.Add(Row(layout, rows, i));
        popup.helpLabel = layout.Label(content, "Help", "", 0, -150, 16, 5, Width - 60);
        popup.helpLabel.Color = UIManager.TextColor_Beige;
        popup.robotLibBtn = layout.Button(content, "RobotLibBtn", UIText.Term("Collect"), 0, -198, 200, UIArt.ButtonBlue, popup.OnClickRobotLibBtn).SceneObject;
        return layout.Root;
    }

    private static GradeDropRateUI Row(WindowLayout layout, SceneObject parent, int index)
    {
        // Rows step down by 36 from their parent at 120, so index 6 sits at -216 within it, or -96
        // in the content. The bar is 400 wide, reaching 200 to each side; the labels start at 180,
        // 20 inside its edges.
        var row = layout.Add<GradeDropRateUI>(parent, "Rate_" + index, 0, -index * RowGap);
        layout.Sprite(row.SceneObject, "Back", UIArt.Field, 0, 0, Width - 80, RowGap - 4, 3);
        row.gradeLabel = layout.Label(row.SceneObject, "Grade", "", -(Width / 2f) + 60, 0, 20, 5);
        row.gradeLabel.Pivot = Pivot.Left;
        row.rateLabel = layout.Label(row.SceneObject, "Rate", "", (Width / 2f) - 60, 0, 20, 5);
        row.rateLabel.Pivot = Pivot.Right;
        // Stays hidden until the popup has an entry for it.
        row.SceneObject.SetActive(false);
        return row;
    }
}
