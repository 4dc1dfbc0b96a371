/*
 * Exercises RobotSelectPopup, which lists robots for another popup to use and hands the picked one
 * to an action. The data it opens with are the select type, the target robot and, for MythCreate,
 * the required kind's id and the robots already in the material slots. Listed flattens the rows of
 * the list view, so the tests can compare contents and order. The select action is set after the
 * popup is open and before a pick is made.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotSelectPopupTests : RobotPopupFixture
{
    private RobotSelectPopup OpenSelect(params object[] datas) => Open<RobotSelectPopup>(W.RobotSelectPopup, datas);

    /// <summary>
    /// Each row holds several robots; OfType drops places without one, and the order of rows and
    /// places is kept.
    /// </summary>
    private static List<Robot> Listed(RobotSelectPopup popup) =>
        [.. popup.listView!.mDataList.Cast<RobotSelectData>().SelectMany(r => r.datas).OfType<Robot>()];

    [Fact]
    public void For_an_extend_the_target_heads_the_list_marked_and_fully_extended_robots_are_left_out()
    {
        var target = AddGrade(3);
        target.setExtend(2);
        var full = AddGrade(3);
        // Extend 5 counts as full, so this robot is left out although it shares the target's
        // grade.
        full.setExtend(5);
        var other = AddGrade(1);
        var popup = OpenSelect(RobotSelectPopup.SelectType.Extend, target);

        var listed = Listed(popup);
        Assert.Same(target, listed[0]);
        // Being placed at the head must not leave a second entry at the target's usual place.
        Assert.Single(listed, r => r == target);
        Assert.DoesNotContain(full, listed);
        Assert.Contains(other, listed);
        Assert.True(popup.IsSelectRobot(target));
        Assert.Equal(Term("RobotExtendSelectTitle"), popup.titleLabel!.Text);
    }

    [Fact]
    public void For_a_mythic_material_only_the_kind_at_extend_5_is_listed_without_the_other_slots_robots()
    {
        var kind = BODataTable.FindUnits(ClassType.Robot, 4, 0, ItemTable.WeaponType.all)[0];
        Robot Full()
        {
            var robot = AddGrade(4);
            robot.setExtend(5);
            return robot;
        }
        var (inSlot, elsewhere1, elsewhere2, free) = (Full(), Full(), Full(), Full());
        var notFull = AddGrade(4);
        // The slot array names inSlot as well, but as the target it stays and heads the list. The
        // two elsewhere robots drop out, null is an empty slot, and of the four full robots inSlot
        // and free remain.
        var popup = OpenSelect(RobotSelectPopup.SelectType.MythCreate, inSlot, kind.id, new Robot?[] { inSlot, elsewhere1, null, elsewhere2 });

        Assert.Equal([inSlot, free], Listed(popup));
        Assert.DoesNotContain(notFull, Listed(popup));
        Assert.Equal(Term("RobotReinforceSelectTitle"), popup.titleLabel!.Text);
    }

    [Fact]
    public void A_pick_hands_the_robot_back_once_and_closes_and_a_close_runs_no_action()
    {
        var target = AddGrade(2);
        var picked = new List<Robot>();
        var popup = OpenSelect(RobotSelectPopup.SelectType.Extend, target);
        // Both popups add to the same list, so the single entry at the end shows that closing the
        // second one added nothing.
        popup.SetSelectAction(picked.Add);
        popup.SelectRobot(target);
        Host.RunFor(1f);
        Assert.Equal([target], picked);
        Assert.False(UI.ContainsWindow(W.RobotSelectPopup));

        var second = OpenSelect(RobotSelectPopup.SelectType.Extend, target);
        second.SetSelectAction(picked.Add);
        second.OnClickCloseBtn();
        Host.RunFor(1f);
        Assert.Single(picked);
    }

    [Fact]
    public void A_chosen_tab_replaces_the_popup_filter_so_the_required_kind_no_longer_applies()
    {
        var kind = BODataTable.FindUnits(ClassType.Robot, 4, 0, ItemTable.WeaponType.all)[0];
        var other = AddGrade(5);
        // At full extend only its kind can keep this robot out of the material list.
        other.setExtend(5);
        var popup = OpenSelect(RobotSelectPopup.SelectType.MythCreate, null!, kind.id, Array.Empty<Robot?>());
        Assert.DoesNotContain(other, popup.GetList(null));
        // A given tab takes the place of the popup's own filter, and with it goes the required
        // kind id.
        Assert.Contains(other, popup.GetList(new AnyTab()));
    }

    /// <summary>
    /// A tab that narrows nothing: the grade-5 robot passes it with a grade of -1 and weapon type
    /// all.
    /// </summary>
    private sealed class AnyTab : IRobotFilter
    {
        public int grade => -1;

        public ItemTable.WeaponType weaponType => ItemTable.WeaponType.all;

        public int id => -1;

        public void Refresh()
        {
        }

        public void SetRobotGrid(IRobotGrid grid)
        {
        }
    }
}
