/*
 * Tests the hit point bar of a single unit: its flash, its fades, its look for each side and its
 * figures. Bar() assembles a hidden gauge by hand, and a test then assigns a unit, calls
 * ShowObject or HideObject and steps time. ShowObject(true) plays a timed flash that ends by
 * itself, while ShowObject(false) brings the bar up at full alpha at once. Several tests put the
 * bar under a panel and switch that panel off, to see what happens to a fade when its object is
 * inactive.
 */
using Engine.Widgets;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class HPGaugeTests
{
    /// <summary>A bar like the battle screen's: back, fill, figures; hidden at first.</summary>
    private static HPGauge Bar(Transform? panel = null)
    {
        // The art is ensured before the sprites below refer to its atlas by name.
        HUDArt.Ensure();
        var root = new SceneObject("HPGauge", panel) { Layer = Layers.UI };
        var gauge = root.AddComponent<HPGauge>();
        var back = new SceneObject("Back", root.Transform).AddComponent<UISprite>();
        var fill = new SceneObject("Fill", root.Transform).AddComponent<UISprite>();
        back.AtlasName = fill.AtlasName = HUDArt.AtlasName;
        fill.Type = SpriteType.Filled;
        var bar = root.AddComponent<UIProgressBar>();
        bar.Background = back;
        bar.Foreground = fill;
        gauge.slider = root.AddComponent<ChangeSliderAnimate>();
        gauge.valuelabel = new SceneObject("Value", root.Transform).AddComponent<UILabel>();
        // The order matters to the tests: widgets[0] is read as the back and widgets[1] as the
        // fill.
        gauge.widgets.Add(back);
        gauge.widgets.Add(fill);
        // Zero alpha and an inactive root give a fade in its proper starting point, and let a test
        // tell a refused request from a granted one.
        back.Alpha = fill.Alpha = 0;
        root.SetActive(false);
        return gauge;
    }

    [Fact]
    public void A_flash_fades_in_holds_two_seconds_and_fades_out_once_the_bar_has_stopped()
    {
        using var battle = new BattleFixture();
        BattleStage.IsActiveBattle = true;
        var gauge = Bar();
        gauge.SetCurrentUnit(battle.Spawn(NewRobot(), BattleCamp.Player));

        gauge.ShowObject(true);
        // The elapsed times are 0.15 s (about half faded in), 0.35 s (opaque), 2.15 s (still held)
        // and 2.95 s (faded out and switched off).
        battle.Step(0.15f, 0.05f);
        Assert.InRange(gauge.widgets[0].Alpha, 0.3f, 0.7f);
        battle.Step(0.2f, 0.05f);
        Assert.Equal(1, gauge.widgets[0].Alpha);
        battle.Step(1.8f, 0.05f);
        Assert.True(gauge.SceneObject.ActiveSelf);
        battle.Step(0.8f, 0.05f);

        Assert.False(gauge.isShow);
        Assert.False(gauge.SceneObject.ActiveSelf);
        Assert.Equal(0, gauge.widgets[1].Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_cut_off_by_hiding_the_panel_goes_on_from_its_alpha_when_the_panel_is_back(bool showing)
    {
        using var battle = new BattleFixture();
        BattleStage.IsActiveBattle = true;
        var panel = new SceneObject("Panel") { Layer = Layers.UI };
        var gauge = Bar(panel.Transform);
        gauge.SetCurrentUnit(battle.Spawn(NewRobot(), BattleCamp.Player));
        gauge.ShowObject(showing);
        // In the hiding case ShowObject(false) has just set the bar to full alpha, so the fade out
        // starts from 1 and crosses the same middle range as the fade in.
        if (!showing)
            gauge.HideObject(true);
        battle.StepUntil(() => gauge.widgets[0].Alpha is > 0.3f and < 0.7f, 1f);

        panel.SetActive(false);
        battle.Step(0.5f, 0.05f);
        // The alpha is read after half a second of hidden time, which is longer than a whole fade.
        // The range check on it at the end therefore fails if the fade had run on or been reset
        // while the panel was off.
        var cut = gauge.widgets[0].Alpha;
        panel.SetActive(true);

        // A resumed flash must finish its fade in within 0.2 s and still hold for its two seconds,
        // so it is active 1.8 s later. The 1.5 s limit below covers the rest of the hold and the
        // fade out, while a resumed hide only has its remaining fade to do.
        if (showing)
        {
            battle.StepUntil(() => gauge.widgets[1].Alpha == 1, 0.2f);
            battle.Step(1.8f, 0.05f);
            Assert.True(gauge.SceneObject.ActiveSelf);
        }
        battle.StepUntil(() => !gauge.SceneObject.ActiveSelf, showing ? 1.5f : 0.2f);
        Assert.Equal(0, gauge.widgets[1].Alpha);
        Assert.InRange(cut, 0.3f, 0.7f);
    }

    [Fact]
    public void A_flash_asked_for_while_the_panel_is_hidden_shows_the_bar_whole_when_the_panel_is_back()
    {
        using var battle = new BattleFixture();
        BattleStage.IsActiveBattle = true;
        var panel = new SceneObject("Panel") { Layer = Layers.UI };
        var gauge = Bar(panel.Transform);
        gauge.SetCurrentUnit(battle.Spawn(NewRobot(), BattleCamp.Player));
        panel.SetActive(false);

        gauge.ShowObject(true);
        panel.SetActive(true);
        // Three seconds is longer than a complete flash, so a bar still opaque here shows that a
        // flash requested under an inactive panel becomes a lasting display and does not time out.
        battle.Step(3f, 0.05f);

        Assert.True(gauge.isShow);
        Assert.True(gauge.SceneObject.ActiveInHierarchy);
        Assert.Equal([1f, 1f], gauge.widgets.Select(w => w.Alpha));
    }

    [Theory]
    [InlineData(BattleCamp.Player, HPGauge.AllyBack, HPGauge.AllyFill)]
    [InlineData(BattleCamp.Enemy, HPGauge.EnemyBack, HPGauge.EnemyFill)]
    public void The_bar_takes_the_look_of_the_units_side(BattleCamp camp, string back, string fill)
    {
        using var battle = new BattleFixture();
        BattleStage.IsActiveBattle = true;
        var gauge = Bar();
        gauge.SetCurrentUnit(battle.Spawn(camp == BattleCamp.Player ? NewRobot() : NewEnemy(), camp));

        gauge.ShowObject(false);

        Assert.Equal(back, ((UISprite)gauge.widgets[0]).SpriteName);
        Assert.Equal(fill, ((UISprite)gauge.widgets[1]).SpriteName);
        Assert.Equal(1, gauge.widgets[0].Alpha);
        // No time is stepped after ShowObject(false), so the full slider and opaque back must be
        // set within the call itself.
        Assert.Equal(1, gauge.slider!.CurrentValue);
    }

    [Fact]
    public void A_dead_units_bar_reads_zero_of_its_maximum_and_stands_empty()
    {
        using var battle = new BattleFixture();
        BattleStage.IsActiveBattle = true;
        var gauge = Bar();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        gauge.SetCurrentUnit(robot);
        // The damage exceeds the maximum of 1000, yet the text must read 0 and not a negative
        // number. The maximum is formatted with the same helper, so the test does not depend on
        // how it abbreviates.
        robot.unit!.Damage(5000);

        gauge.ShowObject(false);

        Assert.Equal("0/" + Util.ConvertFloatNumberToSymbolNumber(1000), gauge.valuelabel!.Text);
        Assert.Equal(0, gauge.slider!.CurrentValue);
    }

    [Fact]
    public void Nothing_is_shown_outside_a_shown_battle_or_without_a_unit()
    {
        using var battle = new BattleFixture();
        var gauge = Bar();
        gauge.SetCurrentUnit(battle.Spawn(NewRobot(), BattleCamp.Player));
        gauge.ShowObject(false);
        Assert.False(gauge.isShow);

        BattleStage.IsActiveBattle = true;
        // The battle is shown by now, so the missing unit is the only reason left for the refusal.
        // Hiding a bar that was never shown must also leave it inactive.
        gauge.currentUnit = null;
        gauge.ShowObject(false);
        Assert.False(gauge.isShow);
        gauge.HideObject(true);
        Assert.False(gauge.SceneObject.ActiveSelf);
    }
}
