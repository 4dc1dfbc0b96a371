/*
 * Builds the event list window with its row template, and the attendance board window with its ten
 * day cells. Each builder first ensures the atlases it draws from, then creates the widgets,
 * stores them in the fields of the popup or row component and connects the buttons. Texts that
 * depend on an event or board start empty and are left to those components. Positions are offsets
 * from the centre of the parent, so the top of a window is at half its height.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The event list popup and its row, and the attendance board popup with its day cells.</summary>
public static class EventLayouts
{
    public const string RowTemplate = "UI/Parts/EventListItem";
    /// <summary>
    /// Attendance lays the cells out in two lines of half this number, so it has to stay even to
    /// give two full lines.
    /// </summary>
    public const int DayCells = 10;
    private const int ListWidth = 840;
    private const int ListHeight = 560;
    private const int RowWidth = 780;
    private const int RowHeight = 104;
    private const int BoardWidth = 980;
    private const int BoardHeight = 520;
    private const int DayWidth = 178;
    private const int DayHeight = 176;

    public static SceneObject EventList()
    {
        CommunityArt.Ensure();
        var layout = WindowLayout.Popup<EventListPopup>("EventListPopup", ListWidth, ListHeight, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        layout.TitleAndClose(content, UIText.Term("Event"), ListWidth, ListHeight, popup.OnClickCloseBtn);
        // The list is 450 high and centred at -24, so it spans 201 down to -249 in a window
        // reaching from 280 to -280. That leaves room for the title, and the empty line is centred
        // on the same point.
        var list = CommunityLists.Build<EventListView>(layout, content, 0, -24, RowWidth, RowHeight, ListHeight - 110, RowTemplate, window);
        list.emptyObj = CommunityLists.EmptyLine(layout, content, "EventEmpty", -24);
        popup.listView = list;
        return layout.Root;
    }

    public static SceneObject EventRow()
    {
        CommunityArt.Ensure();
        var layout = new WindowLayout("EventListItem");
        var root = layout.Root;
        // No click action is given, so the back only takes drags for scrolling; taps matter on the
        // button alone. It is 96 high in a 104 cell, which leaves a gap of 8 between rows.
        CommunityLists.RowBack(layout, UIArt.Frame, RowWidth, RowHeight);
        var row = root.AddComponent<EventListItem>();
        // Left edge of the row, -390. The icon is centred at -334 and the texts start at -290.
        var left = -RowWidth / 2f;
        row.icon = CommunityArt.Use(layout.Sprite(root, "Icon", CommunityArt.EventIconDefault, left + 56, 0, 48, 48, 4, SpriteType.Simple), CommunityArt.EventIconDefault);
        row.nameLabel = Left(layout, root, "Name", left + 100, 26, 22, UIManager.TextColor_Yellow);
        row.timeLabel = Left(layout, root, "Time", left + 100, 0, 16, UIManager.TextColor_Beige);
        // From -290 a width of 560 reaches 270, past the button's left edge at 235. They do not
        // collide because EventListItem.setLoad shows either the description or the button.
        row.descLabel = layout.Label(root, "Desc", "", left + 100, -26, 16, 5, width: 560);
        row.descLabel.Pivot = Pivot.Left;
        var fresh = layout.Label(root, "New", "NEW", left + 22, 32, 14, 6);
        fresh.Color = UIManager.TextColor_SoftRed;
        row.newMark = fresh.SceneObject;
        var go = layout.Button(root, "GoBtn", UIText.Term("EventGo"), RowWidth / 2f - 90, 0, 130, UIArt.ButtonMain, row.OnClickEventBtn);
        row.acceptBtn = go.SceneObject;
        // The badge is a child of the button, near its upper right corner, so it disappears
        // whenever the button is hidden.
        var badge = layout.Sprite(go.SceneObject, "Badge", UIArt.White, 58, 20, 14, 14, 12, SpriteType.Simple);
        badge.Color = UIManager.TextColor_Red;
        row.badge = badge.SceneObject;
        // Centred at 210 and 40 wide, the mark ends at 230, just short of the button at 235.
        row.completeMark = ShellArt.Use(layout.Sprite(root, "Complete", ShellArt.CompleteMark, RowWidth / 2f - 180, 0, 40, 40, 6, SpriteType.Simple), ShellArt.CompleteMark).SceneObject;
        return root;
    }

    public static SceneObject Attendance()
    {
        ShellArt.Ensure();
        CommunityArt.Ensure();
        var layout = WindowLayout.Popup<AttendancePopup>("AttendancePopup", BoardWidth, BoardHeight, out var popup, out var content);
        var top = BoardHeight / 2f;
        popup.frame = CommunityArt.Use(layout.Sprite(content, "Board", CommunityArt.BoardFrameDefault, 0, -30, BoardWidth - 40, BoardHeight - 110, 2), CommunityArt.BoardFrameDefault);
        popup.nameLabel = layout.Label(content, "Name", "", 0, top - 34, 28, 5);
        popup.nameLabel.Color = UIManager.TextColor_Yellow;
        popup.remainDelayLabel = layout.Label(content, "Remain", "", 0, top - 64, 18, 5);
        layout.CloseButton(content, BoardWidth, BoardHeight, popup.OnClickCloseBtn);
        // Two lines of five cells, centred on the window. The first x is -4 * 178 / 2 = -356 and
        // the fifth is 356; cell 7 has 7 % 5 = 2, so it sits at x 0 in the lower line. Cells are
        // added left to right and top to bottom, which makes the index in attendanceItems the
        // reading order.
        var perLine = DayCells / 2;
        for (var i = 0; i < DayCells; i++)
        {
            var x = (-(perLine - 1) * DayWidth / 2f) + (i % perLine * DayWidth);
            popup.attendanceItems.Add(Day(layout, content, x, i < perLine ? 70 : -116));
        }
        return layout.Root;
    }

    private static AttendanceListItem Day(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var back = layout.Sprite(parent, "Day", UIArt.Frame, x, y, DayWidth - 10, DayHeight - 10, 3);
        back.Color = new Color(50, 60, 96);
        var root = back.SceneObject;
        var day = root.AddComponent<AttendanceListItem>();
        day.nameLabel = layout.Label(root, "Name", "", 0, 64, 18, 5);
        day.nameLabel.Color = UIManager.TextColor_Beige;
        day.rewardUI = WorldMapLayout.Reward(layout, root, 0, 16);
        // The amount is attached to the reward object itself, so it moves and hides together with
        // the icon.
        day.rewardUI.countLabel = layout.Label(day.rewardUI.SceneObject, "Count", "", 0, -34, 16, 11);
        day.acceptBtn = layout.Button(root, "AcceptBtn", UIText.Term("RewardAccept"), 0, -56, DayWidth - 40, UIArt.ButtonMain, day.OnClickAccept);
        // A dark, half transparent cover of the same size as the cell. Its depth of 20 puts it
        // over the labels at 5 and the amount at 11, and the mark at 21 stays on top of it.
        var done = layout.Sprite(root, "Complete", UIArt.White, 0, 0, DayWidth - 10, DayHeight - 10, 20, SpriteType.Simple);
        done.Color = new Color(10, 12, 20, 150);
        // The mark stamps the claimed reward's icon, clear of the day's name and the amount under it.
        ShellArt.Use(layout.Sprite(done.SceneObject, "Mark", ShellArt.CompleteMark, 0, 16, 44, 44, 21, SpriteType.Simple), ShellArt.CompleteMark);
        // The mark is a child of the cover, so switching this one object shows or hides both.
        day.completeObj = done.SceneObject;
        return day;
    }

    /// <summary>
    /// Left aligned label: x is where the text starts, not its centre.
    /// </summary>
    private static UILabel Left(WindowLayout layout, SceneObject parent, string name, float x, float y, int size, Color colour)
    {
        var label = layout.Label(parent, name, "", x, y, size, 5);
        label.Pivot = Pivot.Left;
        label.Color = colour;
        return label;
    }
}
