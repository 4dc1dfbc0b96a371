/*
 * Tests the view that shows a unit's animated model with its effects. View builds one on a bare
 * layout and gives it a parent for the model and a pool for the level-up labels. Several tests
 * show a unit, let the host run until the first thunder effect has ended, then change the unit or
 * the view and check what plays. Model and idle track are compared by reference, which tells a
 * kept animation from one restarted under the same name.
 */
using System.Numerics;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class RobotModelTests : RobotRoomFixture
{
    private RobotModel View(bool changeEffect = true)
    {
        var layout = new WindowLayout("ModelView", UI.Transform);
        var view = layout.Root.AddComponent<RobotModel>();
        view.modelParent = layout.Add(layout.Root, "Parent", 0, 0).Transform;
        view.isShowChangeEffect = changeEffect;
        view.levelUpLabelPool = layout.Add(layout.Root, "Labels", 0, 0).AddComponent<LevelUPLabelPool>();
        view.levelUpLabelPool.poolName = "TestLevelUpLabels";
        return view;
    }

    /// <summary>
    /// Counts the effects of this name that are shown. The pool may not exist yet or may not know
    /// the name, and both give 0.
    /// </summary>
    private static int Playing(string effect) =>
        EffectObjectPool.Existing?.activeEffectDic.GetValueOrDefault(effect)?.Count(e => e.isShow) ?? 0;

    [Fact]
    public void The_same_unit_shown_twice_keeps_its_model_its_idle_and_plays_no_second_thunder()
    {
        var view = View();
        var unit = new FakeUnit();
        view.Show(unit);
        var model = view.model!;
        Assert.Equal(1, Playing(RobotModel.ThunderEffect));
        Assert.Equal("sword_idle", model.AnimationState.GetCurrent(0)!.Animation.Name);
        // After 1.5 seconds the first thunder is over, so one counted after the second Show would
        // be new.
        Host.RunFor(1.5f);
        Assert.Equal(0, Playing(RobotModel.ThunderEffect));
        var idle = model.AnimationState.GetCurrent(0);

        view.Show(unit);

        Assert.Same(model, view.model);
        Assert.Same(idle, model.AnimationState.GetCurrent(0));
        Assert.Equal(0, Playing(RobotModel.ThunderEffect));
    }

    [Fact]
    public void A_new_weapon_picture_re_dresses_the_model_with_one_thunder_and_a_fresh_idle()
    {
        var view = View();
        var unit = new FakeUnit();
        view.Show(unit);
        Host.RunFor(1.5f);
        var model = view.model!;
        var idle = model.AnimationState.GetCurrent(0);

        // The unit object stays the same and only its weapon picture changes. Refresh picks this
        // up, keeps the model object and starts a new idle track.
        unit.Params[ParamType.r_weapon] = "weapon/sword_02";
        view.Refresh();

        Assert.Same(model, view.model);
        Assert.Equal(1, Playing(RobotModel.ThunderEffect));
        Assert.NotSame(idle, model.AnimationState.GetCurrent(0));
        Assert.True(view.CompareAttachment(ParamType.r_weapon));
    }

    /// <summary>
    /// A scale of 0 or less counts as 1, since it would otherwise give a vanished or mirrored
    /// model; 1.5 is used as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(1.5f, 1.5f)]
    public void The_model_takes_the_unit_scale_and_none_counts_as_one(float scale, float expected)
    {
        var view = View();
        var unit = new FakeUnit();
        unit.Status[StatusItem.scale] = scale;
        view.Show(unit);
        Assert.Equal(new Vector3(expected), view.model!.Transform.LocalScale);
    }

    [Fact]
    public void A_unit_without_a_model_leaves_the_view_empty_until_one_with_a_model_comes()
    {
        var view = View();
        view.Show(new FakeUnit { model = null });
        Assert.Null(view.model);
        view.Show(new FakeUnit());
        Assert.NotNull(view.model);
    }

    [Fact]
    public void An_enemy_idles_in_the_basic_stance_and_a_tap_plays_its_weapon_attack_then_its_idle()
    {
        Assert.Equal("basic_idle", RobotModel.IdleName(new FakeUnit { classType = ClassType.Enemy }));
        var view = View();
        view.Show(new FakeUnit());
        // The attack takes track 0 at once and gives way to the idle on the same track; 1.5
        // seconds are enough for the change.
        view.OnClickModel();
        var state = view.model!.AnimationState;
        Assert.Equal("sword_attack_01", state.GetCurrent(0)!.Animation.Name);
        Host.RunFor(1.5f);
        Assert.Equal("sword_idle", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_level_up_while_shown_plays_the_core_stone_and_the_gains_and_while_hidden_nothing()
    {
        var view = View();
        var robot = Inventory.hasRobot.Values.First();
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 1_000_000, false, false);
        view.Show(robot);
        Host.RunFor(1.5f);

        // The level-up succeeds while the view is hidden, so the missing effect is due to the
        // hidden view and not to a failed level-up.
        view.Hide();
        Assert.True(robot.LevelUP(true));
        Assert.Null(view.coreStoneEffect);
        Assert.Empty(view.levelUpLabelPool!.activeList);

        view.Show(robot);
        Assert.True(robot.LevelUP(true));
        Assert.NotNull(view.coreStoneEffect);
        var label = Assert.Single(view.levelUpLabelPool.activeList);
        Assert.Equal(robot.LevelUPResultText(), label.label!.Text);
    }

    [Fact]
    public void A_level_reset_plays_neither_the_core_stone_nor_a_label_and_the_next_level_up_does()
    {
        var view = View();
        var robot = Inventory.hasRobot.Values.First();
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 1_000_000, false, false);
        VNRecord.wealth.IncreaseWealth(VNWealth.WealthType.cash, 1_000_000, false, false);
        // The robot is levelled before the view shows it, so that the reset has a level to take
        // back while the label pool is still empty.
        Assert.True(robot.LevelUP(false));
        view.Show(robot);
        Host.RunFor(1.5f);

        Assert.True(robot.ResetLevel(true));
        Assert.Null(view.coreStoneEffect);
        Assert.Empty(view.levelUpLabelPool!.activeList);

        Assert.True(robot.LevelUP(true));
        Assert.NotNull(view.coreStoneEffect);
        Assert.Equal(robot.LevelUPResultText(), Assert.Single(view.levelUpLabelPool.activeList).label!.Text);
    }

    [Fact]
    public void Hiding_the_view_ends_its_core_stone_effect_and_still_calls_its_end_action()
    {
        var view = View();
        view.Show(new FakeUnit());
        var ended = 0;
        Assert.NotNull(view.ShowCoreStoneEffect(() => ended++));
        // The host does not run between the start of the effect and Hide, so the effect cannot
        // have ended by itself; the one call to the end action comes from Hide.
        view.Hide();
        Assert.Null(view.coreStoneEffect);
        Assert.Equal(0, Playing(RobotModel.CoreStoneEffect));
        Assert.Equal(1, ended);
    }
}
