/*
 * Covers extending a robot by spending a copy of it: the preview, which copies are offered, what
 * spending one cleans up, and how a change of target or a failed request is handled. Most tests
 * make a target and a spare with Pair, open the extend popup on the target and choose the spare
 * through SelectRobot. ExtendUnit is also called directly, without the popup, to check teams and
 * parts. Marks and Blinking turn the five extend marks into lists of flags for comparison.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotExtendTests : RobotPopupFixture
{
    /// <summary>
    /// Both robots are grade 3, so the spare can serve as a copy for the target.
    /// </summary>
    private (Robot Target, Robot Spare) Pair(int targetExtend, int spareExtend)
    {
        var target = AddGrade(3);
        target.setExtend(targetExtend);
        var spare = AddGrade(3);
        spare.setExtend(spareExtend);
        return (target, spare);
    }

    private static List<bool> Marks(RobotExtendMark marks) => [.. marks.activeMarks.Select(m => m.SceneObject.ActiveSelf)];

    private static List<bool> Blinking(RobotExtendMark marks) => [.. marks.activeMarks.Select(m => m.IsPlaying)];

    /// <summary>
    /// The new extend is the target's plus the copy's plus one, capped at 5: 2 + 1 + 1 = 4, while 4
    /// + 3 + 1 = 8 becomes 5. The blinking marks are those between the old and new values, so going
    /// from 2 to 4 blinks the third and fourth.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4, "11110", "00110")]
    [InlineData(4, 3, 5, "11111", "00001")]
    public void Choosing_a_copy_previews_the_extend_it_gives_and_blinks_the_marks_it_adds(int extend, int spent, int after, string shown, string blinking)
    {
        var (target, spare) = Pair(extend, spent);
        var popup = Open<RobotExtendPopup>(W.RobotExtendPopup, target);
        Assert.False(popup.extendBtn!.IsEnabled);
        Assert.False(popup.nextStatus!.SceneObject.ActiveSelf);

        popup.SelectRobot(spare);

        Assert.True(popup.extendBtn.IsEnabled);
        Assert.Equal(after, ((Robot)popup.nextStatus.baseStatus!).extend);
        // The preview is held by a separate robot; the target keeps its extend, and the
        // description below still prints the current value.
        Assert.Equal(extend, target.extend);
        Assert.Equal(shown.Select(c => c == '1'), Marks(popup.extendMarkd!));
        Assert.Equal(blinking.Select(c => c == '1'), Blinking(popup.extendMarkd!));
        Assert.Equal(Format("RobotExtendPopup_Text_1", extend, Unit.MAX_EXTEND_COUNT), popup.descLabel!.Text);

        // Choosing it again clears the choice.
        popup.SelectRobot(spare);
        Assert.Null(popup.selectRobot);
        Assert.False(popup.extendBtn.IsEnabled);
    }

    [Fact]
    public void A_target_at_extend_5_hides_the_grid_and_the_preview_and_disables_the_button()
    {
        var (target, spare) = Pair(5, 0);
        var popup = Open<RobotExtendPopup>(W.RobotExtendPopup, target);
        // The choice is made by a direct call although the grid is hidden, to show that even then
        // no preview or enabled button results.
        popup.SelectRobot(spare);
        Assert.Equal(Term("RobotExtendPopup_Text_4"), popup.descLabel!.Text);
        Assert.False(popup.listView!.SceneObject.ActiveSelf);
        Assert.False(popup.extendBtn!.IsEnabled);
        Assert.False(popup.nextStatus!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_copy_in_the_normal_team_is_not_offered_and_one_in_another_team_is()
    {
        var (target, inNormal) = Pair(0, 0);
        var inTower = AddGrade(3);
        var record = VNRecord.robotRecord!;
        record.mainEquipSlot.equipSlots[4].Equip(inNormal);
        record.towerEquipSlot.equipSlots[0].Equip(inTower);
        var higher = AddGrade(3, 4);
        var popup = Open<RobotExtendPopup>(W.RobotExtendPopup, target);

        var offered = popup.GetList(null);
        Assert.DoesNotContain(inNormal, offered);
        Assert.DoesNotContain(target, offered);
        // The list is compared in order, so higher must come before inTower, and being in the
        // tower team does not exclude a copy.
        Assert.Equal([higher, inTower], offered);
    }

    [Fact]
    public void A_spent_copy_leaves_every_team_and_its_parts_before_it_is_gone()
    {
        var (target, spare) = Pair(0, 0);
        var record = VNRecord.robotRecord!;
        record.towerEquipSlot.equipSlots[0].Equip(spare);
        record.pvpEquipSlot.equipSlots[2].Equip(spare);
        // The spare gets a part as well as places in two teams, so that spending it has both kinds
        // of link to undo.
        var engine = VNRecord.itemRecord!.partsInv.AddParts(ItemTable.GetItem(10602)!, false);
        spare.EquipParts(ItemTable.PartsType.Engine, engine, false);
        Assert.Equal(spare.key, engine.equipUnitID);

        Assert.True(target.ExtendUnit(spare));

        Assert.Null(Inventory.FindItem(spare.key));
        // Going through every slot type checks all teams, not just the two used above.
        Assert.All(EnumValues<RobotEquipSlotType>.All, type => Assert.DoesNotContain(spare, record.equipSlotDic[type].GetEquipRobots()));
        // The part must lose its link to the spare, because that key can no longer be found in the
        // inventory.
        Assert.Equal("", engine.equipUnitID);
        Assert.False(engine.isEquiped);
    }

    [Fact]
    public void A_target_picked_in_the_select_popup_replaces_the_old_one_and_clears_the_choice()
    {
        var (target, spare) = Pair(1, 0);
        var other = AddGrade(2);
        var popup = Open<RobotExtendPopup>(W.RobotExtendPopup, target);
        // A copy is chosen first so that there is a choice for the new target to clear.
        popup.SelectRobot(spare);

        popup.OnClickChangeBtn();
        Host.RunFor(1f);
        var picker = UI.GetWindow<RobotSelectPopup>(W.RobotSelectPopup)!;
        Assert.Equal(RobotSelectPopup.SelectType.Extend, picker.selectType);
        Assert.Same(target, picker.selectUnit);
        picker.SelectRobot(other);

        Assert.Same(other, popup.targetRobot);
        Assert.Null(popup.selectRobot);
        Assert.False(popup.extendBtn!.IsEnabled);
    }

    [Fact]
    public void A_refused_token_extends_nothing_and_keeps_the_choice()
    {
        var (target, spare) = Pair(1, 0);
        var popup = Open<RobotExtendPopup>(W.RobotExtendPopup, target);
        popup.SelectRobot(spare);

        popup.OnClickExtend();
        Host.RunFor(1f);

        // The request ends in the network failure message, so nothing may be applied: the extend
        // stays 1, the copy is still owned, and it stays chosen for another try.
        Assert.Equal(Term(VNRecord.NetworkFailTerm), OKText());
        Assert.Equal(1, target.extend);
        Assert.Same(spare, Inventory.FindItem(spare.key));
        Assert.Same(spare, popup.selectRobot);
    }
}
