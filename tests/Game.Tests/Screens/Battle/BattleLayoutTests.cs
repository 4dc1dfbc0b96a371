using Engine.Localization;
using Game.Tests.Support;

namespace Game.Tests.Screens;

/// <summary>The battle screen in the states a running battle brings it to, under the layout check.</summary>
public sealed class BattleLayoutTests : BattleScreenFixture
{
    public BattleLayoutTests()
    {
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));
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
}
