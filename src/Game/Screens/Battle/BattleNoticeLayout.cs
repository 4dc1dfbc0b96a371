using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The battle screen's report and notices: the damage report with the gold income at the left edge
/// under the side menu.
/// </summary>
public static class BattleNoticeLayout
{
    public const float ReportX = -470;
    public const float ReportY = 120;
    public const int RowHeight = 30;
    public const int ReportWidth = 184;

    public static void Build(WindowLayout layout, BattleScreen screen)
    {
        screen.parts.Add(Report(layout, layout.Root));
    }

    private static DamageReportUI Report(WindowLayout layout, SceneObject parent)
    {
        var holder = layout.Add(parent, "DamageReport", ReportX, ReportY);
        var report = holder.AddComponent<DamageReportUI>();
        var gold = layout.Add(holder, "Gold", 0, 8);
        layout.Sprite(gold, "Icon", "icon_scrapiron", -82, 0, 18, 18, 5, SpriteType.Simple);
        report.goldLabel = BattleScreenLayout.Outlined(layout.Label(gold, "Text", "", -68, 0, 15, 5));
        report.goldLabel.Pivot = Pivot.Left;
        report.goldLabel.Color = UIManager.TextColor_Yellow;

        var rows = layout.Add(holder, "Rows", 0, -RowHeight + 4);
        var grid = rows.AddComponent<UIGrid>();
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
        var row = layout.Add(parent, $"Row_{slot}", 0, -slot * RowHeight);
        var item = row.AddComponent<DamageReportItem>();
        item.parent = report;
        item.slotIndex = slot;
        item.targetCamp = BattleCamp.Player;
        layout.Sprite(row, "Back", UIArt.Field, 0, 0, ReportWidth, RowHeight - 2, 4).Color = new Color(255, 255, 255, 170);
        item.iconBG = BattleScreenLayout.Hud(layout, row, "IconBG", BattleHudArt.IconBack, -76, 0, 24, 24, 5, type: SpriteType.Sliced);
        item.icon = BattleScreenLayout.Hud(layout, row, "Icon", UIManager.DEFAULT_ICON_NAME, -76, 0, 20, 20, 6);
        var bar = BattleScreenLayout.Progress(layout, row, "Gauge", 0, -6, 104, 7, Color.White);
        item.damageSliderImg = bar.Foreground as UISprite;
        item.damageSlider = bar.SceneObject.AddComponent<ChangeSliderAnimate>();
        item.damageSlider.Slider = bar;
        var damage = BattleScreenLayout.Outlined(layout.Label(row, "Damage", "0", -52, 4, 13, 6));
        damage.Pivot = Pivot.Left;
        item.damageLabel = damage.SceneObject.AddComponent<ChangeNumberAnimate>();
        item.damageLabel.mark = ["K", "M", "B"];
        item.damageLabel.CurrentPrintType = ChangeNumberAnimate.PrintType.Number;
        item.stakeLabel = BattleScreenLayout.Outlined(layout.Label(row, "Share", "", 86, 4, 13, 6));
        item.stakeLabel.Pivot = Pivot.Right;
        item.stakeLabel.Color = UIManager.TextColor_Beige;
        row.SetActive(false);
        return item;
    }
}
