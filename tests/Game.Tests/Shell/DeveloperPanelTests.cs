/*
 * Drives the developer panel's commands over the authored tables and reads their effect back from
 * the signed-in player's records. The constructor writes the tables, signs in and then makes the
 * host. The last two tests set the static DevelopmentMode switch themselves, before anything that
 * depends on it is built, and Dispose turns it off again. Amounts are mostly checked as
 * differences from a count taken beforehand, so what the player starts with does not matter.
 */
using Game.Tests.Tables;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell;

/// <summary>The developer panel over the authored tables, and that only a development run reaches it.</summary>
public sealed class DeveloperPanelTests : TableFixture
{
    private readonly HeadlessHost host;

    public DeveloperPanelTests()
    {
        WriteContentTables();
        SignIn(1);
        host = new HeadlessHost(1136, 640);
    }

    public override void Dispose()
    {
        // The switch is static and would otherwise carry over into the tests that run after this
        // one.
        DevelopmentMode.Enabled = false;
        host.Dispose();
        base.Dispose();
    }

    private static int Robots(int id) => VNRecord.robotRecord!.robotInv.hasRobot.Values.Count(r => r.dataID == id);

    /// <summary>
    /// Each row gives id, count and the robots expected. A count of 500 is cut to 200 and spaces
    /// round an id are ignored, while -3, 0 and "two" are refused rather than raised to 1.
    /// </summary>
    [Theory]
    [InlineData("1002", "500", 200)]
    [InlineData(" 1002 ", "2", 2)]
    [InlineData("1002", "-3", 0)]
    [InlineData("1002", "0", 0)]
    [InlineData("1002", "two", 0)]
    [InlineData("1200", "1", 0)]
    [InlineData("1199", "1", 0)]
    [InlineData("", "1", 0)]
    public void Robots_are_added_by_id_with_the_count_clamped_to_200_and_anything_else_is_refused(string id, string count, int added)
    {
        var before = Robots(1002);

        var name = DebugPopup.AddItem(id, count, out var granted);

        // Robots of id 1002 are counted in every row, so for the ids 1200, 1199 and "" it is the
        // null name below that shows the refusal.
        Assert.Equal(added, Robots(1002) - before);
        Assert.Equal(added > 0, name is not null);
        if (added > 0)
            Assert.Equal(added, granted);
    }

    [Fact]
    public void Skill_balls_and_items_of_their_ranges_are_added_and_ids_without_a_row_are_refused()
    {
        var useItems = VNRecord.itemRecord!.useItemInv;
        var balls = VNRecord.skillRecord!.skillBallInv;
        var before = balls.hasSkillBalls.Count;

        // The id alone decides where a grant goes: 14001 ends in the use-item inventory and 4001
        // in the skill balls, as the checks below read them.
        Assert.NotNull(DebugPopup.AddItem("14001", "5", out _));
        Assert.NotNull(DebugPopup.AddItem("4001", "2", out _));
        Assert.Null(DebugPopup.AddItem("4999", "1", out _));
        Assert.Null(DebugPopup.AddItem("17999", "5", out _));
        Assert.Null(DebugPopup.AddItem("18000", "5", out _));

        Assert.Equal(5, useItems.FindItem(14001)!.quantity);
        Assert.True(balls.hasSkillBalls.Count > before);
        Assert.True(balls.IsUnlockSkillBall(SkillBallTable.GetData(4001)!));
    }

    [Fact]
    public void A_level_up_adds_the_missing_experience_once_and_nothing_at_the_top_level()
    {
        var panel = new SceneObject("Panel").AddComponent<DebugPopup>();
        var info = VNRecord.userInfo!;

        panel.UserLevelUP();
        // Experience of 0 at level 2 shows that exactly the missing amount was added, with nothing
        // left over.
        Assert.Equal((2, 0L), (info.level, info.exp));

        // Importing the level column alone jumps to the top level and leaves the experience at 0,
        // so any gain from the next call would show.
        Assert.True(info.ImportData(new System.Text.Json.Nodes.JsonObject { [UserInfo.LevelColumn] = UserInfo.MAX_LEVEL }));
        panel.UserLevelUP();
        Assert.Equal((UserInfo.MAX_LEVEL, 0L), (info.level, info.exp));
    }

    [Fact]
    public void The_currency_buttons_add_gold_with_three_of_each_ticket_cash_and_light_stones()
    {
        var panel = new SceneObject("Panel").AddComponent<DebugPopup>();
        var wealth = VNRecord.wealth!;
        long Of(VNWealth.WealthType t) => wealth.GetWealth(t);
        // IsHeld narrows the snapshot to the types with a balance of their own; the checks below
        // subtract these starting amounts.
        var before = Enum.GetValues<VNWealth.WealthType>().Where(VNWealth.IsHeld).ToDictionary(t => t, Of);

        panel.OnClickAddWealth();
        panel.OnClickAddCash();
        panel.OnClickAddStone();

        Assert.Equal(1_000_000, Of(VNWealth.WealthType.gold) - before[VNWealth.WealthType.gold]);
        Assert.True(wealth.GetTotalWealth(VNWealth.WealthType.gold) >= 1_000_000);
        // The range covers the values 20 to 24, five ticket types, and each must have grown by 3
        // from the single gold button.
        Assert.All(Enumerable.Range(20, 5).Select(t => (VNWealth.WealthType)t), t => Assert.Equal(3, Of(t) - before[t]));
        Assert.Equal((10_000L, 10_000L), (Of(VNWealth.WealthType.cash) - before[VNWealth.WealthType.cash], Of(VNWealth.WealthType.lightStone) - before[VNWealth.WealthType.lightStone]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_development_run_has_the_panel_and_the_settings_button_that_opens_it(bool dev)
    {
        // Must come before Register and the spawn, because both the panel's template and the
        // settings button depend on it.
        DevelopmentMode.Enabled = dev;
        WindowCatalogue.Register();
        var settings = UIManager.Instance!.SpawnUIScreen(W.SettingPopup, true)!;
        host.RunFor(0.5f);

        // SingleOrDefault gives null when the button is missing and throws if there are two. With
        // null the click below is skipped, and the final check then expects no panel window.
        var button = settings.GetComponentsInChildren<Engine.Widgets.UIButton>(true).SingleOrDefault(b => b.SceneObject.Name == "DevBtn");
        Assert.Equal(dev, button is not null);
        Assert.Equal(dev, Resources.HasTemplate(UIManager.WindowPath(W.DebugPopup)));
        button?.Click();
        Assert.Equal(dev, UIManager.Instance.ContainsWindow(W.DebugPopup));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_systems_preference_wipe_runs_only_in_a_development_run(bool dev)
    {
        DevelopmentMode.Enabled = dev;
        Preferences.SetInt("kept", 7);
        var holder = new SceneObject("GameSystem");
        // The holder stays inactive until removeAllPreferences is set, because GameSystem acts on
        // the flag when it is activated. Set any later, the flag would miss that moment.
        holder.SetActive(false);
        holder.AddComponent<GameSystem>().removeAllPreferences = true;

        holder.SetActive(true);

        // A wiped key falls back to the default 0; a kept one still reads 7.
        Assert.Equal(dev ? 0 : 7, Preferences.GetInt("kept", 0));
    }
}
