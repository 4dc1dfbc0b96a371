/*
 * Builds the quest popups and the list's row template in code and wires the widgets into the
 * components that fill them later. The three popups share Build, where the quest type and the tabs
 * decide which parts exist. QuestPopup reads a part left null as a mode: without tabs it falls
 * back on its default type, and without a second list it keeps to the one it has. Quests are read
 * only when the popup is shown.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The quest popup with its tabs, step row and lists; the same popup without tabs lists the beginner
/// quests and the attendance quests. The row template holds six quest cells.
/// </summary>
public static class QuestLayouts
{
    public const string RowTemplate = "UI/Parts/QuestGridScrollItems";
    /// <summary>
    /// The order counts: QuestPopup.ShowUI takes a tab index, so 0 opens Daily and 2 opens
    /// Achievement.
    /// </summary>
    public static readonly QuestType[] Tabs = [QuestType.Daily, QuestType.Weekly, QuestType.Achievement, QuestType.Beginner];
    private const int Width = 1080;
    private const int Height = 600;
    private const int CellWidth = 166;
    private const int CellHeight = 200;
    /// <summary>
    /// Six cells of 166 make 996, which leaves 42 free on each side of the 1080 frame.
    /// </summary>
    private const int RowWidth = CellWidth * QuestGrid.rowCount;
    /// <summary>
    /// QuestStepUI fills only the buttons it has, so a type with more than six steps needs a higher
    /// count here.
    /// </summary>
    private const int StepButtons = 6;

    // The manager's close bar stands over the bottom of the frame: the lists end above it.
    private const float CloseBarTop = -250;

    // The step row's height: the circles with their rewards, and two lines of caption under them.
    private const float StepRowHeight = 130;

    public static SceneObject Popup() => Build("QuestPopup", "Mission", QuestType.Daily, Tabs);

    public static SceneObject Beginner() => Build("BeginnerQuestPopup", "BeginnerQuestTitle", QuestType.Beginner, []);

    /// <summary>
    /// The Attendance type also makes QuestPopup keep the record's order instead of sorting.
    /// </summary>
    public static SceneObject Attendance() => Build("AttendanceEventPopup", "Attendance", QuestType.Attendance, []);

    private static SceneObject Build(string name, string titleTerm, QuestType type, QuestType[] tabs)
    {
        ShellArt.Ensure();
        CommunityArt.Ensure();
        var layout = WindowLayout.Popup<QuestPopup>(name, Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        popup.defaultQuestType = type;
        // Positions count from the middle of the content, with y upwards: the top edge is 300, the
        // title stands at 266, and the list area starts at 230, or at 170 below tabs.
        var top = Height / 2f;
        var title = layout.Label(content, "Title", UIText.Term(titleTerm), 0, top - 34, 28, 5);
        title.Color = UIManager.TextColor_Yellow;
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);

        var listTop = top - 70;
        if (tabs.Length > 0)
        {
            var filters = layout.Add(content, "Filters", 0, top - 96);
            popup.filterParent = filters.Transform;
            // Tab centres fall at -420, -240, -60 and 120; each tab is 170 wide, so 10 stays free
            // between neighbours.
            for (var i = 0; i < tabs.Length; i++)
                Tab(layout, filters, tabs[i], -Width / 2f + 120 + (i * 180));
            var remain = layout.Label(content, "RemainTime", "", Width / 2f - 180, top - 96, 18, 5);
            remain.MaxLineCount = 1;
            popup.remainTimelabel = remain.SceneObject.AddComponent<RemainTimeLabel>();
            popup.remainTimelabel.label = remain;
            listTop = top - 130;
        }
        var bottom = CloseBarTop;
        // Attendance quests come in no steps: their list takes the whole height.
        var stepped = listTop;
        if (tabs.Length > 0 || type != QuestType.Attendance)
        {
            // The row's centre lies 44 below the area's top, and the list then starts 130 below
            // that top: at 40 with tabs, at 100 for the beginner quests.
            popup.stepUI = Steps(layout, content, listTop - 44);
            stepped = listTop - StepRowHeight;
        }
        popup.listView = List(layout, content, stepped, bottom, window);
        // Types without step quests use this taller list: 170 to -250 holds two rows, where the
        // list under the steps has 290 and holds one. QuestPopup.Refresh shows one of the two and
        // hides the other.
        if (tabs.Length > 0)
            popup.noneStepListView = List(layout, content, listTop, bottom, window);
        return layout.Root;
    }

    /// <summary>A row of the quest list: six quest cells side by side.</summary>
    public static SceneObject Row()
    {
        ShellArt.Ensure();
        var layout = new WindowLayout("QuestGridScrollItems");
        var row = layout.Root.AddComponent<QuestGridScrollItems>();
        var cells = new QuestGridScrollItem[QuestGrid.rowCount];
        // Centres run from -415 to 415 in steps of 166, the order in which QuestGridScrollItems
        // hands out the row's quests.
        for (var i = 0; i < cells.Length; i++)
            cells[i] = Cell(layout, layout.Root, (-RowWidth / 2f) + (CellWidth / 2f) + (i * CellWidth));
        row.items = cells;
        return layout.Root;
    }

    /// <summary>
    /// The list from <paramref name="top"/> down, as many whole rows high as fit above <paramref name="bottom"/>:
    /// the clip hides a card whose middle lies outside it, so a cut row would show its texts without its card.
    /// </summary>
    private static QuestGrid List(WindowLayout layout, SceneObject parent, float top, float bottom, UIWindow window)
    {
        // The cast drops the part row: 420 / 200 gives 2 rows and a height of 400, and there is
        // never less than one row. The list is placed by its middle, so half the height is taken
        // off to keep its upper edge at top.
        var height = Math.Max(1, (int)((top - bottom) / CellHeight)) * CellHeight;
        var list = CommunityLists.Build<QuestGrid>(layout, parent, 0, top - (height / 2f), RowWidth, CellHeight, height, RowTemplate, window);
        var empty = layout.Label(list.SceneObject.Transform.Parent!.SceneObject, "Empty", UIText.Term("QuestEmpty"), 0, 0, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        list.emptyObj = empty.SceneObject;
        return list;
    }

    private static QuestGridScrollItem Cell(WindowLayout layout, SceneObject parent, float x)
    {
        var frame = layout.Sprite(parent, "Quest", UIArt.Frame, x, 0, CellWidth - 8, CellHeight - 8, 3);
        frame.Color = new Color(60, 72, 110);
        frame.IsHitTarget = true;
        frame.SceneObject.AddComponent<UIDragScrollView>();
        var cell = frame.SceneObject.AddComponent<QuestGridScrollItem>();
        var root = frame.SceneObject;
        // Top to bottom: up to three lines of name, the rewards, the progress (the mark once claimed), the button.
        cell.nameLabel = layout.Label(root, "Name", "", 0, 88, 15, 5, width: CellWidth - 24);
        cell.nameLabel.Pivot = Pivot.Top;
        cell.nameLabel.MaxLineCount = 3;
        // These two slots set how many rewards a cell can show, at x -28 and 28.
        for (var i = 0; i < 2; i++)
        {
            var reward = WorldMapLayout.Reward(layout, root, -28 + (i * 56), 10);
            reward.countLabel = layout.Label(reward.SceneObject, "Count", "", 0, -30, 14, 11);
            cell.rewardUIList.Add(reward);
        }
        // Bar and count share this parent so that one SetActive hides both.
        cell.progressObj = layout.Add(root, "Progress", 0, -38);
        cell.progressSlider = BattleScreenLayout.Progress(layout, cell.progressObj, "Bar", 0, 0, CellWidth - 30, 14, UIManager.TextColor_Green);
        cell.progressLabel = layout.Label(cell.progressObj, "Count", "", 0, 0, 13, 43);
        cell.acceptBtn = layout.Button(root, "AcceptBtn", "", 0, -72, CellWidth - 30, UIArt.ButtonMain, cell.OnClickAccept, out var label);
        cell.acceptLabel = label;
        label.FontSize = 18;
        // A claimed quest hides its progress: the mark takes its place, clear of the name and the rewards.
        var done = ShellArt.Use(layout.Sprite(root, "Complete", ShellArt.CompleteMark, 0, -38, 24, 24, 12, SpriteType.Simple), ShellArt.CompleteMark);
        cell.completeObj = done.SceneObject;
        // Depth 50 puts the cover above the whole cell, the progress count at 43 included, so it
        // takes the hits meant for the claim button. It needs its own drag component, or a drag
        // begun on a locked quest would not scroll the list.
        var cover = layout.Sprite(root, "Lock", UIArt.White, 0, 0, CellWidth - 8, CellHeight - 8, 50, SpriteType.Simple);
        cover.Color = new Color(10, 12, 20, 170);
        cover.IsHitTarget = true;
        cover.SceneObject.AddComponent<UIDragScrollView>();
        cell.lockObj = cover.SceneObject;
        return cell;
    }

    /// <summary>
    /// The tab's grid stays unset here: QuestPopup.CollectFilters finds the tab under filterParent
    /// and calls SetGrid.
    /// </summary>
    private static void Tab(WindowLayout layout, SceneObject parent, QuestType type, float x)
    {
        var frame = ShellArt.Use(layout.Sprite(parent, EnumHelper.FastToString(type), QuestGridFilterTap.TAP_OFF, x, 0, 170, 46, 4), QuestGridFilterTap.TAP_OFF);
        frame.IsHitTarget = true;
        var tab = frame.SceneObject.AddComponent<QuestGridFilterTap>();
        tab.filter_questType = type;
        tab.frame = frame;
        tab.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, 0, 20, 5);
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tab.OnClickTap);
        var badge = layout.Sprite(frame.SceneObject, "Badge", UIArt.White, 74, 16, 14, 14, 6, SpriteType.Simple);
        badge.Color = UIManager.TextColor_Red;
        tab.badgeIcon = badge.SceneObject;
    }

    private static QuestStepUI Steps(WindowLayout layout, SceneObject parent, float y)
    {
        var row = layout.Add(parent, "Steps", 0, y);
        var steps = row.AddComponent<QuestStepUI>();
        // Shares its height and width with the button grid, so it runs through the circles: three
        // steps stand at -208, 0 and 208, the outer two on its ends.
        var line = layout.Sprite(row, "Line", UIArt.White, 0, 8, (int)steps.width, 4, 3, SpriteType.Simple);
        line.Color = new Color(86, 99, 140, 255);
        var holder = layout.Add(row, "Grid", 0, 8);
        steps.grid = holder.AddComponent<UIGrid>();
        steps.grid.Pivot = Pivot.Center;
        // Unused buttons are hidden by QuestStepUI; skipping them keeps the remaining steps
        // centred.
        steps.grid.HideInactive = true;
        for (var i = 0; i < StepButtons; i++)
            steps.btns.Add(StepButton(layout, holder, i));
        return steps;
    }

    private static QuestBtnUI StepButton(WindowLayout layout, SceneObject parent, int index)
    {
        // Every button starts at 0, 0 and gets its place from the grid's Reposition in
        // QuestStepUI.Refresh.
        var icon = CommunityArt.Use(layout.Sprite(parent, "Step_" + index, CommunityArt.StepDefault, 0, 0, 44, 44, 5, SpriteType.Simple), CommunityArt.StepDefault);
        icon.IsHitTarget = true;
        var button = icon.SceneObject.AddComponent<QuestBtnUI>();
        button.icon = icon;
        icon.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
        // A starting width of 416 / 2 - 16 = 192, as for three steps. QuestStepUI.Refresh sets it
        // again for the real count: six steps give 67.
        button.text = layout.Label(icon.SceneObject, "Text", "", 0, -30, 14, 6, width: (int)QuestStepUI.CaptionWidth(416, 3));
        button.text.Pivot = Pivot.Top;
        button.text.MaxLineCount = 2;
        // The step's rewards one above the other beside its circle.
        for (var i = 0; i < QuestBtnUI.RewardsShown; i++)
        {
            // The two rewards stand at y 11 and -11, so their icons, 20 high, stay 2 apart.
            var holder = layout.Add(icon.SceneObject, "Reward_" + i, 36, 11 - (i * 22));
            var reward = holder.AddComponent<RewardUI>();
            reward.icon = ShellArt.Use(layout.Sprite(holder, "Icon", ShellArt.DefaultIcon, 0, 0, 20, 20, 6, SpriteType.Simple), ShellArt.DefaultIcon);
            reward.itemUI = WorldMapLayout.PartsCard(layout, holder, 0, 0, 22);
            reward.countLabel = layout.Label(holder, "Count", "", 13, 0, 13, 7);
            reward.countLabel.Pivot = Pivot.Left;
            reward.countLabel.Color = UIManager.TextColor_Yellow;
            button.rewardUIList.Add(reward);
        }
        var badge = layout.Sprite(icon.SceneObject, "Badge", UIArt.White, 18, 18, 12, 12, 7, SpriteType.Simple);
        badge.Color = UIManager.TextColor_Red;
        button.badge = badge.SceneObject;
        return button;
    }
}
