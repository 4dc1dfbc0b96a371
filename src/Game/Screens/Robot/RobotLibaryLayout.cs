/*
 * Builds the widget trees of the robot library: the popup with its scrolling table of grade
 * sections, and the card that fills them. Build makes the frame and the scroll view, then has
 * Section add one RobotLibaryItem per grade to both the table and the popup's libItems. Sections
 * start without cards; RobotLibaryItem.ShowUI spawns them into the grid wired here. Card is a
 * separate tree whose root carries LibaryRobotUI and hands it the robot card, the cover and the
 * reward mark.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The robot library popup: one section per grade, lowest first, in a scrolling table; and its pooled card.</summary>
public static class RobotLibaryLayout
{
    public const int Width = 1000;
    public const int Height = 600;
    public const int SectionWidth = 940;
    public const float CardScale = 0.72f;
    public const int Grades = 7;

    public static SceneObject Build()
    {
        // The section frames come from an atlas made in code, so it is registered before a section
        // names one of its sprites.
        RobotLibraryArt.Ensure();
        var layout = WindowLayout.Popup<RobotLibaryPopup>("RobotLibPopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var title = layout.Label(content, "Title", UIText.Term("Collect"), 0, 270, 28, 5);
        title.Color = UIManager.TextColor_Yellow;
        layout.CloseButton(content, Width, Height, popup.OnNoButtonPressed);
        popup.userInfoUI = UserInfoLayout.Line(layout, content, -(Width - UserInfoLayout.Width) / 2f + 20, 262, 5);

        var view = layout.Add(content, "List", 0, -8);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 2;
        clip.SortingOrder = 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = new Vector2(0, 8);
        clip.BaseClipRegion = new Vector4(0, 0, SectionWidth + 20, 480);
        window.childPanel.Add(clip);
        view.AddComponent<UIScrollView>();
        var back = view.AddComponent<UIWidget>();
        back.SetDimensions(SectionWidth + 20, 480);
        back.IsHitTarget = true;
        view.AddComponent<UIDragScrollView>();
        // The x of -470 is the left edge of the 940 wide sections, whose frames sit at 470 and so
        // end up centred in the view. The y of 238 lies 2 below the top of the 480 high clip
        // region.
        var table = layout.Add<UITable>(view, "Table", -SectionWidth / 2f, 238);
        table.Padding = new Vector2(0, 5);
        popup.itemTable = table;
        for (var grade = 1; grade <= Grades; grade++)
            popup.libItems.Add(Section(layout, table.SceneObject, grade));
        return layout.Root;
    }

    /// <summary>The pooled card: a robot card with the never-obtained cover and the reward mark.</summary>
    public static SceneObject Card()
    {
        var layout = new WindowLayout("LibaryRobotUI");
        var root = layout.Root;
        var card = root.AddComponent<LibaryRobotUI>();
        var robot = RobotWidgetLayouts.Card(layout, root, "Card", 0, 0, 3);
        // Only the robot card is scaled. The cover and the reward mark hang on the unscaled root,
        // so the cover's size is multiplied by CardScale to match.
        robot.Transform.LocalScale = new Vector3(CardScale, CardScale, 1);
        robot.SceneObject.AddComponent<UIDragScrollView>();
        robot.On_Click += _ => card.OnClickItem();
        robot.On_LongTapStart += _ => card.LongPress();
        card.robotUI = robot;
        var cover = layout.Sprite(root, "NotHave", UIArt.White, 0, 0, (int)(RobotWidgetLayouts.CardWidth * CardScale), (int)(RobotWidgetLayouts.CardHeight * CardScale), 12, SpriteType.Simple);
        cover.Color = new Color(8, 10, 18, 170);
        layout.Label(cover.SceneObject, "Mark", "?", 0, 8, 34, 13).Color = UIManager.TextColor_Gray;
        card.notHaveObj = cover.SceneObject;
        var reward = RobotLibraryArt.Use(layout.Sprite(root, "Reward", RobotLibraryArt.RewardMark, 40, 44, 26, 26, 14, SpriteType.Simple), RobotLibraryArt.RewardMark);
        layout.Label(reward.SceneObject, "Mark", "!", 0, 0, 18, 15).Color = new Color(60, 30, 0);
        card.acceptRewardObj = reward.SceneObject;
        return root;
    }

    private static RobotLibaryItem Section(WindowLayout layout, SceneObject parent, int grade)
    {
        var root = layout.Add(parent, "Grade_" + grade.ToString(CultureInfo.InvariantCulture), 0, 0);
        var section = root.AddComponent<RobotLibaryItem>();
        section.grade = grade;
        var frame = RobotLibraryArt.Use(layout.Sprite(root, "Frame", string.Format(CultureInfo.InvariantCulture, RobotLibaryItem.FrameFormat, grade), SectionWidth / 2f, 0, SectionWidth, RobotLibaryItem.LineHeight, 1), "");
        frame.SpriteName = string.Format(CultureInfo.InvariantCulture, RobotLibaryItem.FrameFormat, grade);
        // Pinned at its top, the frame grows downward when more lines of cards make it higher, so
        // the first line keeps its place.
        frame.Pivot = Pivot.Top;
        section.gradeBG = frame;
        // The frame is also the scroll area, so the height ShowUI sets resizes the background
        // itself: 12 kinds at five to a line give 3 lines, 360 high.
        section.scrollArea = frame;
        section.gradeLabel = layout.Label(root, "Grade", "", 80, -RobotLibaryItem.LineHeight / 2f, 24, 5);
        var grid = layout.Add<UIGrid>(root, "Cards", 250, -RobotLibaryItem.LineHeight / 2f);
        grid.CellWidth = 150;
        // One grid row is as high as one LineHeight of the frame; the two must change together or
        // the cards leave the frame.
        grid.CellHeight = RobotLibaryItem.LineHeight;
        grid.MaxPerLine = RobotLibaryItem.CardsPerLine;
        section.robotGrid = grid;
        return section;
    }
}
