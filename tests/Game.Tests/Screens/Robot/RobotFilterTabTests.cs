/*
 * Tests the filter tabs of the robot lists: their labels, the rule that one tab is on at a time,
 * and the question a merge tab asks before it drops a choice. The popup tests open the merge popup
 * through the fixture and reach its tabs through the list view's filter list. They tap tabs
 * directly and compare both the frame sprites and the list view's selected filter, so picture and
 * state are checked together.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotFilterTabTests : RobotPopupFixture
{
    private (RobotMergePopup Popup, List<RobotMergeFilterTap> Tabs) OpenTabs()
    {
        var popup = Open<RobotMergePopup>(W.RobotMergePopup);
        return (popup, popup.listView!.filterList.Cast<RobotMergeFilterTap>().ToList());
    }

    private static List<RobotFilterTap> On(IEnumerable<RobotFilterTap> tabs) => [.. tabs.Where(t => t.frame!.SpriteName == RobotFilterTap.TAP_ON)];

    [Fact]
    public void A_grade_tab_names_its_grade_and_a_weapon_tab_its_weapon()
    {
        // The tab kind is left at its default here, and that default labels by grade; the weapon
        // tab has to set its kind first.
        var grade = new Engine.SceneObject("Grade").AddComponent<RobotFilterTap>();
        grade.filter_Grade = 4;
        var weapon = new Engine.SceneObject("Weapon").AddComponent<RobotFilterTap>();
        weapon.tapType = RobotFilterTap.TapType.WeaponType;
        weapon.filter_WeaponType = ItemTable.WeaponType.bow;
        Assert.Equal(Term("Grade_4"), grade.LabelText());
        Assert.Equal(Term("bow"), weapon.LabelText());
        Assert.False(grade.isSelected);
    }

    [Fact]
    public void Exactly_one_tab_is_on_after_every_tap_and_it_is_the_tapped_one()
    {
        var (popup, tabs) = OpenTabs();
        Assert.Same(tabs[0], Assert.Single(On(tabs)));
        // Going backwards makes each tap land on a tab that is off, since the first tab starts on.
        foreach (var tab in tabs.AsEnumerable().Reverse())
        {
            tab.OnClickTap();
            Assert.Same(tab, Assert.Single(On(tabs)));
            Assert.Same(tab, popup.listView!.selectFilter);
        }
        Assert.Equal(Term("all"), tabs[0].nameLabel!.Text);
        Assert.Equal(Term("Grade_3"), tabs[3].nameLabel!.Text);
    }

    [Fact]
    public void With_robots_chosen_a_merge_tab_asks_first_no_keeps_everything_and_yes_switches_and_clears()
    {
        var chosen = new[] { AddGrade(1), AddGrade(1) };
        var (popup, tabs) = OpenTabs();
        foreach (var robot in chosen)
            popup.SelectRobot(robot);

        tabs[2].OnClickTap();
        Assert.Equal(Term(RobotMergeFilterTap.ClearWarningTerm), YesNoText());
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnNoButtonPressed();
        Assert.Same(tabs[0], popup.listView!.selectFilter);
        Assert.Equal(chosen, popup.selectRobots);

        tabs[2].OnClickTap();
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnOkButtonPressed();
        Assert.Same(tabs[2], popup.listView.selectFilter);
        Assert.Empty(popup.selectRobots);
        Assert.Same(tabs[2], Assert.Single(On(tabs)));
        // Index 2 is grade 2, as index 0 is the tab for everything. OfType skips the empty cells
        // that pad a row.
        Assert.All(popup.listView.mDataList.Cast<RobotSelectData>().SelectMany(r => r.datas).OfType<Robot>(), r => Assert.Equal(2, r.grade));
    }
}
