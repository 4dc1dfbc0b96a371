/*
 * Checks how skill and buff tooltips open and close, calling OnTouch directly instead of sending
 * input through the UI. The skill tooltip is one object reached through MainUI and shared by the
 * skill buttons, while each button keeps its own mTooltipOpen flag, so the tests look at both.
 * Each test calls StartBattle before it reads a button's current skill.
 */
namespace Game.Tests.Screens;

public sealed class BattleTooltipTests : BattleScreenFixture
{
    private SkillToolTip SkillTooltip => (SkillToolTip)MainUI.Instance!.toolTipUI!.skillTooltip!;

    private static SceneObject TouchArea(SkillBtn button) => button.iconBG!.SceneObject;

    [Fact]
    public void A_finger_on_a_skill_button_shows_that_skill_at_the_button_until_it_leaves()
    {
        StartBattle();
        var button = Slot(0).selectSkillBtn!;
        var skill = button.currentSkill!.skill!;

        button.OnTouch(TouchArea(button), true);

        Assert.True(SkillTooltip.SceneObject.ActiveInHierarchy);
        Assert.Same(skill, SkillTooltip.data);
        Assert.Equal(button.tooltipPos!.Position, SkillTooltip.Transform.Position);
        Assert.Equal(UIText.Format("{0} Lv.{1}", skill.name, skill.level), SkillTooltip.nameLabel!.Text);
        Assert.True(button.mTooltipOpen);

        button.OnTouch(TouchArea(button), false);
        Assert.False(SkillTooltip.SceneObject.ActiveSelf);
        Assert.False(button.mTooltipOpen);
    }

    /// <summary>
    /// A press counts only when the touched object is the button's own iconBG: slot 1's area handed
    /// to slot 0's button opens nothing.
    /// </summary>
    [Fact]
    public void A_skill_button_opens_no_tooltip_for_a_touch_of_another_object_or_without_a_skill()
    {
        StartBattle();
        var button = Slot(0).selectSkillBtn!;
        button.OnTouch(TouchArea(Slot(1).selectSkillBtn!), true);
        Assert.False(SkillTooltip.SceneObject.ActiveSelf);

        // First throws if the team fills all slots, so this test needs a team with a free place.
        var empty = Slot(Enumerable.Range(0, BattleStage.SlotCount).First(i => Stage.GetUnit(BattleCamp.Player, i) is null));
        var none = empty.skillBtns[0];
        Assert.Null(none.currentSkill);
        none.OnTouch(TouchArea(none), true);
        Assert.False(SkillTooltip.SceneObject.ActiveSelf);
        Assert.False(none.mTooltipOpen);

        // Leaving without having opened it leaves another button's tooltip alone.
        button.OnTouch(TouchArea(button), true);
        // This button never opened the tooltip, so its release must not close the one the other
        // button still holds.
        none.OnTouch(TouchArea(none), false);
        Assert.True(SkillTooltip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_battle_screen_hides_a_held_buff_or_skill_tooltip()
    {
        StartBattle();
        Screen.ShowUI([]);
        var buffs = VNRecord.userBuffRecord!;
        Assert.True(buffs.ChargeBuff(buffs.BuffInfos.Values.First(b => b.statusType == StatusItem.buff_metal).dataID, 60));
        var icon = Part<UserBuffUI>().mBuffIcons[0];
        icon.OnTouch(icon.SceneObject, true);
        var button = Slot(0).selectSkillBtn!;
        button.OnTouch(TouchArea(button), true);
        var buffTooltip = MainUI.Instance!.toolTipUI!.userBuffTooltip!;
        Assert.True(buffTooltip.SceneObject.ActiveSelf);
        Assert.True(SkillTooltip.SceneObject.ActiveSelf);

        // Neither touch is released before the change, so closing both tooltips falls to leaving
        // the screen.
        MainUI.Instance.ChangeType(ScreenType.WorldMap, []);
        Assert.True(RunUntil(() => !Screen.SceneObject.ActiveInHierarchy));

        Assert.False(buffTooltip.SceneObject.ActiveSelf);
        Assert.False(SkillTooltip.SceneObject.ActiveSelf);
    }
}
