using Engine.Widgets;
using Engine.Localization;
using Game.Tests.Support;

namespace Game.Tests.Screens;

/// <summary>The battle screen of a full team in the states a running battle brings it to, under the layout check.</summary>
public sealed class BattleLayoutTests : BattleScreenFixture
{
    public BattleLayoutTests()
    {
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));
        // A full team: its last places stand nearest the damage report at the left edge.
        var robots = VNRecord.robotRecord!;
        for (var slot = 3; slot < RobotEquipSlot.MAX_EQUIP_SLOT; slot++)
            robots.mainEquipSlot.Equip(slot, robots.robotInv.AddRobot(BODataTable.GetUnitData(1041 + slot)!, null));
        StartBattle();
    }

    [Fact]
    public void The_damage_report_with_its_largest_figures_keeps_its_texts_in_their_rows()
    {
        Battle.battleReport.ResetData();
        var robots = Stage.GetUnits(BattleCamp.Player).OrderBy(u => u.formationIndex).ToList();
        foreach (var (robot, damage) in robots.Zip(new long[] { 999_999_999_999, 888_888_888, 7_777_777 }))
            Battle.battleReport.AddDamage(BattleCamp.Player, robot.unit!, damage);
        Host.Step(2, 0.1f);

        var faults = LayoutCheck.Faults(Screen.parts.OfType<DamageReportUI>().Single().SceneObject, UI.uiCamera);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Enemies walk in under the right column of buttons and the parts notices; the robots stand right of the report.
    [Fact]
    public void The_units_names_and_bars_stay_under_the_buttons_notices_and_report_as_the_wave_fights()
    {
        var drops = VNRecord.dropPartsRecord!;
        for (var i = 0; i < 6; i++)
            drops.AddDropPartsInfo(VNRecord.itemRecord!.partsInv.AddParts(ItemTable.GetItem(10101)!, false), false);
        var faults = new HashSet<string>();
        var followed = 0;
        for (var frame = 0; frame < 60 && Stage.state == BattleStage.StageState.Battle; frame++)
        {
            Host.Step(0.1f);
            faults.UnionWith(LayoutCheck.FollowersOver(Screen.SceneObject, UI.uiCamera));
            followed = Math.Max(followed, Screen.unitConditionUIList.Count(p => p.followUI!.IsVisible));
        }

        // The notices stand clear of the shortcut column's slide tab too.
        var notices = Screen.parts.OfType<GetPartsListUI>().Single();
        faults.UnionWith(LayoutCheck.PicturesOverText(MainUI.Instance!.SceneObject, UI.uiCamera, buttons: true).Where(f => f.Contains(nameof(GetPartsUI), StringComparison.Ordinal)));

        Assert.True(followed >= 7, $"{followed} units followed on the field");
        Assert.True(notices.activeList.Count > 0, "no parts notice shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The report and its gold line at the left edge, all five robots in their places: none stands behind them.
    [Fact]
    public void A_full_team_stands_clear_of_the_damage_report_and_its_gold_line()
    {
        Battle.battleReport.ResetData();
        foreach (var robot in Stage.GetUnits(BattleCamp.Player))
            Battle.battleReport.AddDamage(BattleCamp.Player, robot.unit!, 1000);
        Host.Step(2, 0.1f);
        var models = Stage.GetUnits(BattleCamp.Player).Select(u => u.model!).ToList();

        var faults = LayoutCheck.HudOverUnits(Screen.parts.OfType<DamageReportUI>().Single().SceneObject, UI.uiCamera, Stage.ingameCamera!, models);

        Assert.Equal(RobotEquipSlot.MAX_EQUIP_SLOT, models.Count(m => m.IsActiveAndEnabled));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Every figure's buff running: the row of icons keeps off the beginner quest's title, the power panel and the stage's lines.
    [Fact]
    public void The_buff_icons_stand_clear_of_the_quest_title_and_the_stage_panels()
    {
        var buffs = VNRecord.userBuffRecord!;
        foreach (var figure in UserBuffUI.Figures)
            Assert.True(buffs.ChargeBuff(buffs.BuffInfos.Values.First(b => b.statusType == figure).dataID, 60));
        Host.Step(2, 0.1f);
        var icons = Screen.parts.OfType<UserBuffUI>().Single().mBuffIcons;

        var faults = LayoutCheck.PicturesOverText(Screen.SceneObject, UI.uiCamera, buttons: true, beneath: true).Where(f => f.Contains("/Buff_", StringComparison.Ordinal)).ToList();

        Assert.Equal(UserBuffUI.Figures.Length, icons.Count(i => i.SceneObject.ActiveInHierarchy));
        Assert.True(Screen.parts.OfType<BeginnerQuestUI>().Single().obj!.ActiveInHierarchy, "the quest panel is not shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Switch stands right under the Boost button: the time left shows inside the button, in its caption's place.
    [Fact]
    public void The_boost_time_shows_inside_its_button_clear_of_switch()
    {
        var boost = Screen.parts.OfType<EnergyBoostUI>().Single();
        EnergyBoostUI.OnAdvertResult(true, ADManager.Rewarded);
        Host.Step(2, 0.1f);
        var switchButton = boost.SceneObject.Transform.Parent!.Find("EnergyGauge/SpellBtn")!.SceneObject.GetComponent<UISprite>()!;

        var time = ScreenArea(boost.timeLabel!);
        Assert.Matches("^0[23]:[0-5][0-9]$", boost.timeLabel!.Text);
        Assert.False(boost.captionLabel!.SceneObject.ActiveSelf);
        Assert.True(Inside(time, ScreenArea(boost.SceneObject.GetComponent<UISprite>()!)), $"time at {time} outside the button");
        Assert.True(time.Bottom + LayoutCheck.Slack < ScreenArea(switchButton).Y, $"time at {time} touches Switch at {ScreenArea(switchButton)}");
    }

    private Engine.Rect ScreenArea(UIWidget widget)
    {
        var (min, max) = widget.LocalRect;
        return UIDrawContext.ScreenRect(UI.uiCamera, widget.Transform, min, max);
    }

    private static bool Inside(Engine.Rect inner, Engine.Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
