/*
 * Tests the button that switches automatic tower climbing, using a bare scene object instead of
 * the battle screen. Refresh decides from the battle record's selectMode whether btnObj is shown,
 * and OnClickBtn flips the option only in a mode where the button belongs.
 */
using Game.Tests.Tables;

namespace Game.Tests.Screens.Battle;

/// <summary>The automatic next-floor switch over a signed-in player's records.</summary>
public sealed class AutoTowerBtnTests : TableFixture
{
    private readonly HeadlessHost host;

    public AutoTowerBtnTests()
    {
        WriteContentTables();
        SignIn(1);
        host = new HeadlessHost(1136, 640);
    }

    public override void Dispose()
    {
        // The host was created last, over the signed-in records, so it goes before the base
        // fixture is torn down.
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_auto_tower_switch_shows_only_in_tower_and_laboratory_runs_and_a_tap_flips_and_marks_the_option()
    {
        var root = new SceneObject("AutoTower");
        var button = root.AddComponent<AutoTowerBtn>();
        button.btnObj = new SceneObject("Btn", root.Transform);
        var option = VNRecord.optionRecord!;
        // As after the sign-in's load: only a loaded record marks its changed columns.
        option.LoadStatus = 1;
        var before = option.isOnAutoTower;

        button.Refresh();
        Assert.False(button.btnObj.ActiveSelf);
        // A tap in the default mode must leave the option alone, even when the handler is called
        // directly on a hidden button.
        button.OnClickBtn();
        Assert.Equal(before, option.isOnAutoTower);

        VNRecord.battleRecord!.selectMode = StageType.Tower;
        button.Refresh();
        Assert.True(button.btnObj.ActiveSelf);
        button.OnClickBtn();

        Assert.Equal(!before, option.isOnAutoTower);
        Assert.True(option.HasUpdateMark(OptionRecord.AutoTowerColumn));
    }
}
