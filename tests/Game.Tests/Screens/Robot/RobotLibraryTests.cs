/*
 * Tests the robot library popup, which has a section per grade with a card for each robot kind of
 * that grade. The expected kinds come from the unit table through KindsOf, so the tests follow the
 * table's data and order instead of fixed ids. Table or inventory is prepared first where a test
 * needs it, then Open spawns the popup and runs the host.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotLibraryTests : RobotRoomFixture
{
    private RobotLibaryPopup Open()
    {
        UI.SpawnUIScreen(W.RobotLibPopup, true, []);
        Host.RunFor(1f);
        return UI.GetWindow<RobotLibaryPopup>(W.RobotLibPopup)!;
    }

    private static RobotLibaryItem Section(RobotLibaryPopup popup, int grade) => popup.libItems.Single(i => i.grade == grade);

    private static List<int> KindsOf(int grade) => [.. BODataTable.units.Values.Where(u => u.classType == ClassType.Robot && u.grade == grade).Select(u => u.id)];

    [Fact]
    public void Each_grade_shows_its_kinds_in_lines_of_five_and_a_grade_without_kinds_is_hidden()
    {
        // KindsOf returns a finished list, so removing from the table inside the loop is allowed.
        // The removal has to come before the popup opens, as the sections are filled then.
        foreach (var id in KindsOf(2).Skip(7))
            BODataTable.units.Remove(id);
        foreach (var id in KindsOf(5))
            BODataTable.units.Remove(id);

        var popup = Open();

        var second = Section(popup, 2);
        Assert.Equal(KindsOf(2), second.robotUIList.Select(c => c.mUnit!.id));
        // At most seven grade 2 kinds are left. Five fill the first line and the rest a second, so
        // the area is 2 x 120 = 240; grade 3 fits in one line of 120.
        Assert.Equal(240, second.scrollArea!.Height);
        Assert.Equal(120, Section(popup, 3).scrollArea!.Height);
        Assert.False(Section(popup, 5).SceneObject.ActiveSelf);
        Assert.True(Section(popup, 6).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_marks_follow_what_was_obtained_and_a_reward_taken_clears_its_mark_at_once()
    {
        var (owned, rewarded, never) = (KindsOf(1)[0], KindsOf(1)[1], KindsOf(1)[2]);
        Inventory.UnLockRobot(owned);
        Inventory.UnLockRobot(rewarded);
        Inventory.AcceptUnlockReward(BODataTable.GetUnitData(rewarded)!);
        var popup = Open();
        LibaryRobotUI Card(int id) => Section(popup, 1).robotUIList.Single(c => c.mUnit!.id == id);
        (bool NotHave, bool Reward) Marks(int id) => (Card(id).notHaveObj!.ActiveSelf, Card(id).acceptRewardObj!.ActiveSelf);

        // A kind that was obtained shows the reward mark until its reward is taken, then neither
        // mark; a kind not obtained shows the other mark alone.
        Assert.Equal((false, true), Marks(owned));
        Assert.Equal((false, false), Marks(rewarded));
        Assert.Equal((true, false), Marks(never));

        Inventory.AcceptUnlockReward(BODataTable.GetUnitData(owned)!);
        Assert.Equal((false, false), Marks(owned));
    }

    [Fact]
    public void A_card_opens_the_unit_info_popup_on_a_preview_at_the_maximum_level()
    {
        var popup = Open();
        var card = Section(popup, 3).robotUIList[0];
        var held = Inventory.hasRobotCount;

        card.OnClickItem();
        Host.RunFor(1f);

        var shown = Assert.IsType<Robot>(UI.GetWindow<UnitInfoPopup>(W.UnitInfoPopup)!.targetUnit);
        Assert.Equal((card.mUnit!.id, shown.maxLevel), (shown.dataID, shown.level));
        Assert.Equal(held, Inventory.hasRobotCount);
        Assert.Null(Inventory.FindItem(shown.key));
    }

    [Fact]
    public void Opening_the_library_again_reuses_the_pooled_cards_and_leaves_none_behind()
    {
        var first = Open();
        var cards = first.libItems.SelectMany(i => i.robotUIList).ToHashSet();
        var count = cards.Count;
        // A second ShowUI on the open popup refills it. The card set from the first time proves
        // the reuse, and the count of active children proves that no old card stays visible.
        first.ShowUI([]);
        var again = first.libItems.SelectMany(i => i.robotUIList).ToList();

        Assert.Equal(count, again.Count);
        Assert.True(again.All(cards.Contains));
        Assert.All(first.libItems, i => Assert.Equal(i.robotUIList.Count, i.robotGrid!.Transform.Children.Count(c => c.SceneObject.ActiveSelf)));
    }
}
