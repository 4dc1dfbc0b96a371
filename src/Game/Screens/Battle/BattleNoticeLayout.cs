/*
 * Builds scene objects in code and wires their components together. Build fills a battle screen:
 * it sets labelRoot and adds the damage report and the notice list to the screen's parts. The
 * BuildBattleLabel, BuildPartsNotice and BuildLevelUpLabel methods each make a separate object
 * tree with its own WindowLayout and return its root. Report can also be called by itself with
 * another position, and makes one Row per battle slot.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The battle screen's report and notices: the damage report with the gold income at the left edge
/// under the quest panel, the acquired-parts notices at the right under the boss panel, the holder of the
/// floating battle labels beneath the HUD, and the templates of those labels and notices.
/// </summary>
public static class BattleNoticeLayout
{
    // Right-aligned notices end left of the main UI's shortcut column and its slide tab.
    public const float PartsX = ShortcutLayout.Left - 8;
    public const float PartsY = 100;
    /// <summary>
    /// Negative, unlike RowHeight; BuildPartsNotice hands it to each notice as its height.
    /// </summary>
    public const float PartsRowHeight = -26;
    public const float ReportX = -370;
    public const float ReportY = -64;
    /// <summary>
    /// The step from one report row to the next, used by both Row and the grid. The row backs are
    /// drawn 4 taller, at 30.
    /// </summary>
    public const int RowHeight = 26;
    public const int ReportWidth = 184;

    public static void Build(WindowLayout layout, BattleScreen screen, SceneObject followers)
    {
        // Goes under followers, while the report and the notices go under the layout's root.
        var labels = layout.Add(followers, "BattleLabels", 0, 0);
        screen.labelRoot = labels.Transform;
        screen.parts.Add(Report(layout, layout.Root));
        screen.parts.Add(PartsNotices(layout, layout.Root));
    }

    private static GetPartsListUI PartsNotices(WindowLayout layout, SceneObject parent)
    {
        var holder = layout.Add(parent, "GetPartsList", PartsX, PartsY);
        var list = holder.AddComponent<GetPartsListUI>();
        list.contents = layout.Add(holder, "Contents", 0, 0);
        // The same object serves as the list's contents and as its pool parent.
        list.poolParent = list.contents.Transform;
        return list;
    }

    /// <summary>
    /// Nests Root, Follow, Contents, Offset and Label so that each movement has its own object:
    /// BattleLabel places and raises the root, the follower component sits on Follow, and the
    /// caller's offset moves only Offset. Merging two levels would make one movement overwrite
    /// another. The cameras are not set here; BattleLabel gives them on the first spawn.
    /// </summary>
    internal static SceneObject BuildBattleLabel(string name, int size)
    {
        var layout = new WindowLayout(name);
        var label = layout.Root.AddComponent<BattleLabel>();
        var follow = layout.Add(layout.Root, "Follow", 0, 0);
        label.followUI = follow.AddComponent<UIFollowUnit>();
        var contents = layout.Add(follow, "Contents", 0, 0);
        label.followUI.contents = contents;
        label.followUI.rightLimit = BattleScreenLayout.FollowRightLimit;
        var offset = layout.Add(contents, "Offset", 0, 0);
        label.offset = offset.Transform;
        label.label = layout.Label(offset, "Label", "", 0, 0, size, 16);
        label.label.EffectColor = new Color(16, 16, 24);
        return layout.Root;
    }

    internal static SceneObject BuildPartsNotice()
    {
        var layout = new WindowLayout(nameof(GetPartsUI));
        var notice = layout.Root.AddComponent<GetPartsUI>();
        var text = BattleScreenLayout.Outlined(layout.Label(layout.Root, "Text", "", 0, 0, 16, 8));
        // The right end of the text stays on the notice's position, so longer text grows to the
        // left.
        text.Pivot = Pivot.Right;
        notice.textLabel = text;
        // The one label is both the text to fill and the notice's widget.
        notice.widget = text;
        notice.height = PartsRowHeight;
        return layout.Root;
    }

    internal static SceneObject BuildLevelUpLabel()
    {
        var layout = new WindowLayout(nameof(LevelUPLabel));
        var label = layout.Root.AddComponent<LevelUPLabel>();
        label.label = BattleScreenLayout.Outlined(layout.Label(layout.Root, "Text", "", 0, 0, 18, 30));
        label.label.Color = UIManager.TextColor_Green;
        return layout.Root;
    }

    /// <summary>
    /// The default position is the battle screen's; x and y let a caller put the same report
    /// elsewhere. The rows are added in slot order, so items[i] is the row with slotIndex i.
    /// </summary>
    internal static DamageReportUI Report(WindowLayout layout, SceneObject parent, float x = ReportX, float y = ReportY)
    {
        var holder = layout.Add(parent, "DamageReport", x, y);
        var report = holder.AddComponent<DamageReportUI>();
        var gold = layout.Add(holder, "Gold", 0, 8);
        layout.Sprite(gold, "Icon", "icon_scrapiron", -82, 0, 18, 18, 5, SpriteType.Simple);
        report.goldLabel = BattleScreenLayout.Outlined(layout.Label(gold, "Text", "", -68, 0, 15, 5));
        // Pinned at its left end, so a longer amount grows away from the icon at -82.
        report.goldLabel.Pivot = Pivot.Left;
        report.goldLabel.Color = UIManager.TextColor_Yellow;

        var rows = layout.Add(holder, "Rows", 0, -RowHeight + 4);
        var grid = rows.AddComponent<UIGrid>();
        // Matches the spacing Row sets itself, so a layout by the grid keeps the same step of 26.
        grid.CellHeight = RowHeight;
        grid.CellWidth = ReportWidth;
        grid.MaxPerLine = 1;
        report.itemGrid = grid;
        for (var i = 0; i < BattleStage.SlotCount; i++)
            report.items.Add(Row(layout, rows, report, i));
        return report;
    }

    private static DamageReportItem Row(WindowLayout layout, SceneObject parent, DamageReportUI report, int slot)
    {
        // Rows go downwards: slot 0 at 0, slot 1 at -26, slot 2 at -52.
        var row = layout.Add(parent, $"Row_{slot}", 0, -slot * RowHeight);
        var item = row.AddComponent<DamageReportItem>();
        item.parent = report;
        item.slotIndex = slot;
        item.targetCamp = BattleCamp.Player;
        // Opaque, each over the edge of the one above; the team stands right of the report.
        layout.Sprite(row, "Back", UIArt.Field, 0, 0, ReportWidth, RowHeight + 4, 4);
        item.iconBG = BattleScreenLayout.Hud(layout, row, "IconBG", BattleHudArt.IconBack, -76, 0, 22, 22, 5, type: SpriteType.Sliced);
        item.icon = BattleScreenLayout.Hud(layout, row, "Icon", UIManager.DEFAULT_ICON_NAME, -76, 0, 18, 18, 6);
        var bar = BattleScreenLayout.Progress(layout, row, "Gauge", 0, -6, 104, 6, Color.White);
        // Null if the bar's foreground is some other kind of widget than a sprite.
        item.damageSliderImg = bar.Foreground as UISprite;
        // The animator sits on the bar's own object and is then pointed at that bar.
        item.damageSlider = bar.SceneObject.AddComponent<ChangeSliderAnimate>();
        item.damageSlider.Slider = bar;
        // Starts at -52, minus half the gauge's width of 104, and grows to the right, while the
        // share is pinned by its right end at 86, so the two texts grow towards each other.
        var damage = BattleScreenLayout.Outlined(layout.Label(row, "Damage", "0", -52, 3, 12, 6));
        damage.Pivot = Pivot.Left;
        item.damageLabel = damage.SceneObject.AddComponent<ChangeNumberAnimate>();
        item.damageLabel.mark = ["K", "M", "B"];
        item.damageLabel.CurrentPrintType = ChangeNumberAnimate.PrintType.Number;
        item.stakeLabel = BattleScreenLayout.Outlined(layout.Label(row, "Share", "", 86, 3, 12, 6));
        item.stakeLabel.Pivot = Pivot.Right;
        item.stakeLabel.Color = UIManager.TextColor_Beige;
        // Each row starts hidden, so a slot shows nothing until its row is activated.
        row.SetActive(false);
        return item;
    }
}
