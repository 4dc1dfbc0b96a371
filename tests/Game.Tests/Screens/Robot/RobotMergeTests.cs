/*
 * Tests the merge popup, where three robots of one grade become one new robot. The tests add
 * robots, open the popup, choose through SelectRobot or AutoSelect and press merge. A merge that
 * goes through changes the inventory at once, sets isMerging while the animation plays and opens a
 * result popup at its end. Before that come the refusals: a toast for a wrong group, a question
 * about levelled robots and a failed token check. The host has to run between steps for the
 * animation and the token answer to arrive.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotMergeTests : RobotPopupFixture
{
    private RobotMergePopup OpenMerge() => Open<RobotMergePopup>(W.RobotMergePopup);

    /// <summary>
    /// Turns a compact list into grades: "2x7" gives seven 2s, and "2,3,2" gives 2, 3, 2.
    /// </summary>
    private static int[] Grades(string list) =>
        [.. list.Split(',').SelectMany(part => part.Split('x') is [var g, var n] ? Enumerable.Repeat(int.Parse(g), int.Parse(n)) : [int.Parse(part)])];

    /// <summary>
    /// The result count is the number chosen divided by three, rounded down: two robots give 0 and
    /// keep the button off, seven give 2. The mixed 2,3,2 and the 6,6,6 have enough robots to turn
    /// the button on, yet pressing it is refused with a toast. Grade 6 has no step up, so its high
    /// label stays at 6.
    /// </summary>
    [Theory]
    [InlineData("2,2", false, "fusion_arrow_off", 2, 3, 0, null, 0)]
    [InlineData("2x7", true, "fusion_arrow_on", 2, 3, 2, null, 2)]
    [InlineData("2,3,2", true, "fusion_arrow_on", 2, 3, 1, RobotMergePopup.CannotMergeTerm, 0)]
    [InlineData("6,6,6", true, "fusion_arrow_on", 6, 6, 1, RobotMergePopup.CannotMergeTerm, 0)]
    public void The_choice_sets_the_counts_grades_and_button_and_a_merge_spends_whole_groups_only(
        string grades, bool enabled, string arrow, int low, int high, int results, string? refusal, int made)
    {
        var chosen = Grades(grades).Select(g => AddGrade(g)).ToList();
        var popup = OpenMerge();
        chosen.ForEach(r => popup.SelectRobot(r));

        Assert.Equal(enabled, popup.mergeBtn!.IsEnabled);
        Assert.Equal(arrow, popup.arrowImg!.SpriteName);
        Assert.Equal(Term($"Grade_{low}"), popup.lowGrade!.Text);
        Assert.Equal(Term($"Grade_{high}"), popup.highGrade!.Text);
        Assert.Equal(Format("RobotMergeResultCntText", results), popup.resultCntLabel!.Text);
        Assert.Equal(Format("RobotMergeSelectCntText", chosen.Count), popup.selectCntLabel!.Text);

        var held = Inventory.hasRobotCount;
        popup.OnClickMergeBtn();
        Assert.Equal(refusal is null ? null : Term(refusal), refusal is null ? null : ShownToast());
        if (made == 0)
        {
            Assert.Equal(held, Inventory.hasRobotCount);
            if (enabled)
                Assert.Equal(chosen, popup.selectRobots);
            return;
        }
        // Seven chosen: two groups spent, the seventh kept and the choice empty once the animation starts.
        Assert.Empty(popup.selectRobots);
        Assert.True(popup.isMerging);
        // Six robots are spent and two made, so the inventory falls by four.
        Assert.Equal(held - 6 + made, Inventory.hasRobotCount);
        Assert.Same(chosen[6], Inventory.FindItem(chosen[6].key));
        Host.RunFor(3f);
        Assert.False(popup.isMerging);
        var reveal = UI.GetWindow<RobotStatusPopup>(W.MakeResultPopup)!;
        Assert.Equal(made, reveal.units.Count);
    }

    [Fact]
    public void A_levelled_robot_beside_a_placed_one_asks_only_about_levels_and_a_refused_token_merges_nothing()
    {
        // One robot is above level 1 and another stands in the tower team. A single question about
        // levels opens; the place in the tower raises none.
        var levelled = AddGrade(1, 5);
        var placed = VNRecord.robotRecord!.towerEquipSlot;
        var inTower = AddGrade(1);
        placed.equipSlots[0].Equip(inTower);
        var third = AddGrade(1);
        var popup = OpenMerge();
        foreach (var robot in new[] { levelled, inTower, third })
            popup.SelectRobot(robot);
        var held = Inventory.hasRobotCount;

        popup.OnClickMergeBtn();
        Assert.Equal(1, UI.GetContainsCount(W.YesNoPopup));
        Assert.Equal(Term(RobotMergePopup.LevelledTerm), YesNoText());

        // The test game has no signed-in service: the token check answers false.
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnOkButtonPressed();
        Host.RunFor(1f);
        // The token failure comes after the yes, so the choice and the inventory have to be the
        // same as before it.
        Assert.Equal(Term(VNRecord.NetworkFailTerm), OKText());
        Assert.Equal(held, Inventory.hasRobotCount);
        Assert.Equal(3, popup.selectRobots.Count);
        Assert.False(popup.isMerging);
    }

    /// <summary>
    /// From nothing, auto select takes 3; from 3, a full group, it adds 3 more; from 4 it adds 2 to
    /// complete the second group.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 6)]
    [InlineData(4, 6)]
    public void Auto_select_completes_the_group_of_three_or_adds_a_whole_group(int before, int after)
    {
        var spares = Enumerable.Range(0, 8).Select(_ => AddGrade(2)).ToList();
        var popup = OpenMerge();
        spares.Take(before).ToList().ForEach(r => popup.SelectRobot(r));

        popup.AutoSelect();

        Assert.Equal(after, popup.selectRobots.Count);
        Assert.Equal(after, popup.selectRobots.Distinct().Count());
        // The robots already chosen fix the grade. From nothing no grade leads, so it is not
        // checked in that case.
        if (before > 0)
            Assert.All(popup.selectRobots, r => Assert.Equal(2, r.grade));
        Assert.DoesNotContain(popup.selectRobots, r => VNRecord.robotRecord!.IsEquipedRobot(RobotEquipSlotType.Normal, r));
    }

    [Fact]
    public void Auto_select_from_nothing_takes_the_weakest_candidates_across_grades()
    {
        var one = AddGrade(1);
        AddGrade(2);
        AddGrade(2);
        AddGrade(3);
        var popup = OpenMerge();
        var expected = popup.GetList(null).Take(3).ToList();
        // Guards the setup: the grade 1 robot has to be among the first three candidates, or the
        // comparison below would not show a weakest-first pick.
        Assert.Contains(one, expected);

        popup.AutoSelect();

        Assert.Equal(3, popup.selectRobots.Count);
        Assert.All(popup.selectRobots, r => Assert.True(r.grade <= 2));
        Assert.DoesNotContain(popup.selectRobots, r => r.grade == 3);
        Assert.Equal(expected, popup.selectRobots);
    }

    [Fact]
    public void The_candidates_leave_out_the_normal_team_and_list_the_weakest_first()
    {
        AddGrade(3);
        AddGrade(1);
        var popup = OpenMerge();
        var list = popup.GetList(null).Cast<Robot>().ToList();
        Assert.DoesNotContain(list, r => VNRecord.robotRecord!.IsEquipedRobot(RobotEquipSlotType.Normal, r));
        // The list is compared with its own sorted grades, so this holds exactly when the grades
        // already rise; the order within a grade is not checked.
        Assert.Equal(list.OrderBy(r => r.grade).Select(r => r.grade), list.Select(r => r.grade));
    }

    [Fact]
    public void The_back_key_and_the_close_button_do_nothing_while_the_animation_plays()
    {
        var chosen = Enumerable.Range(0, 3).Select(_ => AddGrade(1)).ToList();
        var popup = OpenMerge();
        chosen.ForEach(r => popup.SelectRobot(r));
        popup.OnClickMergeBtn();
        Assert.True(popup.isMerging);

        // BackBtnAction answers true while merging and false afterwards. Three ways to close are
        // tried in a row, and the 0.2 seconds give a close that did start time to take effect.
        Assert.True(popup.BackBtnAction());
        popup.OnClickCloseBtn();
        popup.HideUI();
        Host.RunFor(0.2f);
        Assert.True(UI.ContainsWindow(W.RobotMergePopup));

        Host.RunFor(3f);
        Assert.False(popup.BackBtnAction());
        Assert.Single(UI.GetWindow<RobotStatusPopup>(W.MakeResultPopup)!.units);
    }

    [Fact]
    public void A_second_row_with_one_robot_blinks_the_short_group_term()
    {
        // Four robots fill one row of three and leave the fourth alone in a second row.
        var chosen = Enumerable.Range(0, 4).Select(_ => AddGrade(1)).ToList();
        var popup = OpenMerge();
        chosen.ForEach(r => popup.SelectRobot(r));
        Host.RunFor(1f);

        var rows = popup.selectList!.SceneObject.GetComponentsInChildren<RobotMergeSelectItems>(false)
            .Where(r => r.scrollData is not null).OrderBy(r => r.index).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal(Term(RobotMergeSelectItems.GroupSuccessTerm), rows[0].statusLabel!.Text);
        Assert.False(rows[0].alphaAnimate!.IsPlaying);
        Assert.Equal(Term(RobotMergeSelectItems.GroupFailTerm), rows[1].statusLabel!.Text);
        Assert.True(rows[1].alphaAnimate!.IsPlaying);

        // A tap on a chosen card gives it back.
        rows[1].items[0].OnClickItem();
        Assert.Equal(3, popup.selectRobots.Count);
        Assert.True(popup.IsCanMerge);
    }
}
