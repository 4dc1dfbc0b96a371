/*
 * Builds two popups on the same grid of grade buttons. Each builder makes the window, then for
 * every grade takes a position from Cell and a framed name from GradeFrame, and adds its own
 * button component wired to the popup. The automatic-sale version also adds tier marks. The
 * components redraw themselves from the popup's state, so parent, grade, frame and label must all
 * be set here.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The two grade popups of the bag: automatic sale per grade and the grade pick for selling.</summary>
public static class GradePopupLayouts
{
    public const int Grades = 7;
    private const int Width = 560;
    private const int ButtonWidth = 150;
    private const int ButtonHeight = 48;
    private const int TierMark = 18;

    public static SceneObject AutoSell()
    {
        ShellArt.Ensure();
        const int height = 470;
        var layout = WindowLayout.Popup<PartsAutoSellPopup>("PartsAutoSellPopup", Width, height, out var popup, out var content);
        layout.CloseButton(content, Width, height, popup.OnClickCloseBtn);
        Title(layout, content, "AutoSellTitle", height);
        layout.Label(content, "Desc", UIText.Term("AutoSellDesc"), 0, 160, 17, 5, Width - 80).Color = UIManager.TextColor_Beige;
        // Grades count from 1, and Cell subtracts 1 to get a position.
        for (var grade = 1; grade <= Grades; grade++)
        {
            var (x, y) = Cell(grade, 100, 66);
            // The name is raised by 6 to leave room for the tier marks at -12.
            var frame = GradeFrame(layout, content, grade, x, y, 6, out var name);
            var button = frame.SceneObject.AddComponent<AutoSellGradeBtn>();
            button.parent = popup;
            button.grade = grade;
            button.btnFrame = frame;
            button.nameLabel = name;
            // Covers are added in tier order because the button shows cover i while i is at or
            // above its tier. At tier 2, covers 0 and 1 are off and the rest stay on.
            for (var tier = 0; tier < PartsAutoSellPopup.MaxTier; tier++)
                button.tierDisableObj.Add(TierMarkAt(layout, frame.SceneObject, tier));
            frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
            popup.gradeBtn.Add(button);
        }
        layout.Button(content, "ConfirmBtn", UIText.Term("btn_confirm"), 0, -(height / 2f) + 46, 200, UIArt.ButtonMain, popup.OnClickConfirmBtn);
        return layout.Root;
    }

    public static SceneObject GradeSelect()
    {
        ShellArt.Ensure();
        const int height = 380;
        var layout = WindowLayout.Popup<GradeSelectPopup>("GradeSelectPopup", Width, height, out var popup, out var content);
        layout.CloseButton(content, Width, height, popup.OnClickCloseBtn);
        Title(layout, content, "GradeSelectTitle", height);
        for (var grade = 1; grade <= Grades; grade++)
        {
            // There are no tier marks here, so the rows sit closer together and the name stays
            // centred.
            var (x, y) = Cell(grade, 100, 60);
            var frame = GradeFrame(layout, content, grade, x, y, 0, out var name);
            var button = frame.SceneObject.AddComponent<GradeBtn>();
            button.parent = popup;
            button.grade = grade;
            button.btnFrame = frame;
            button.nameLabel = name;
            frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
            popup.gradeBtn.Add(button);
        }
        layout.Button(content, "ConfirmBtn", UIText.Term("btn_confirm"), 0, -(height / 2f) + 46, 200, UIArt.ButtonMain, popup.OnClickConfirmBtn);
        return layout.Root;
    }

    private static void Title(WindowLayout layout, SceneObject content, string term, int height) =>
        layout.Label(content, "Title", UIText.Term(term), 0, (height / 2f) - 34, 26, 5).Color = UIManager.TextColor_Yellow;

    // Three to a row from the top; the last row centred.
    private static (float X, float Y) Cell(int grade, float top, float rowGap)
    {
        // With 7 grades, grade 5 has index 4: row 1, column 1 of 3, so x is 0 and y is one row gap
        // below the top. Grade 7 has index 6: row 2 holds only 7 - 6 = 1 button, so its x is 0 as
        // well. In a full row the columns lie at -166, 0 and 166.
        var index = grade - 1;
        var row = index / 3;
        var inRow = Math.Min(3, Grades - (row * 3));
        var column = index % 3;
        var x = (column - ((inRow - 1) / 2f)) * (ButtonWidth + 16);
        return (x, top - (row * rowGap));
    }

    private static UISprite GradeFrame(WindowLayout layout, SceneObject parent, int grade, float x, float y, float nameY, out UILabel name)
    {
        // Starts grey; the button's Refresh swaps the frame once the grade is lit.
        var frame = ShellArt.Use(layout.Sprite(parent, "Grade_" + grade, ShellArt.NeonFrameGray, x, y, ButtonWidth, ButtonHeight, 6), ShellArt.NeonFrameGray);
        name = layout.Label(frame.SceneObject, "Name", GradeName.Text(grade), 0, nameY, 20, 8);
        return frame;
    }

    // A tier pip with the cover that hides it while the tier is below it.
    private static SceneObject TierMarkAt(WindowLayout layout, SceneObject button, int tier)
    {
        // Marks are 22 apart and spread evenly about the button's centre, whatever the highest
        // tier is.
        var x = (tier - ((PartsAutoSellPopup.MaxTier - 1) / 2f)) * (TierMark + 4);
        var pip = layout.Sprite(button, "Tier_" + tier, UIArt.White, x, -12, TierMark, 6, 7, SpriteType.Simple);
        pip.Color = UIManager.TextColor_Yellow;
        // Same place and size as the pip but one layer higher, 8 against 7. Only the cover is
        // returned, since switching it off is what reveals the pip.
        var cover = layout.Sprite(button, "TierOff_" + tier, UIArt.White, x, -12, TierMark, 6, 8, SpriteType.Simple);
        cover.Color = new Color(60, 66, 90);
        return cover.SceneObject;
    }
}
