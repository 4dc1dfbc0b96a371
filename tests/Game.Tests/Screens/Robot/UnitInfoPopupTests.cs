/*
 * Checks the unit information popup: which of its confirm, accept and close states it takes, what
 * a failed reward claim leaves behind, and which object the plus and minus buttons step. Each test
 * prepares Inventory and the unit first, because Open spawns the window and runs the host for a
 * second before returning the popup. Inventory decides much of the outcome: an unlocked kind has a
 * reward waiting, and only a robot held there is stepped through a copy.
 */
using Game.Tests.Support;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class UnitInfoPopupTests : RobotRoomFixture
{
    private const int GradeFourKind = 1031;

    private UnitInfoPopup Open(params object[] datas)
    {
        UI.SpawnUIScreen(W.UnitInfoPopup, true, datas);
        Host.RunFor(1f);
        return UI.GetWindow<UnitInfoPopup>(W.UnitInfoPopup)!;
    }

    private static UnitData Kind(int id) => BODataTable.GetUnitData(id)!;

    public enum Shown
    {
        Enemy,
        EnemyAsked,
        WaitingReward,
        TakenReward,
        RobotConfirmed,
    }

    [Theory]
    [InlineData(Shown.Enemy, true, false, false)]
    [InlineData(Shown.EnemyAsked, false, false, true)]
    [InlineData(Shown.WaitingReward, false, true, false)]
    [InlineData(Shown.TakenReward, false, false, true)]
    [InlineData(Shown.RobotConfirmed, true, false, false)]
    public void The_buttons_follow_the_confirm_flag_and_the_waiting_reward(Shown shown, bool confirm, bool accept, bool close)
    {
        var kind = Kind(GradeFourKind);
        Inventory.UnLockRobot(kind.id);
        // Only TakenReward claims the reward. RobotConfirmed leaves it waiting, so that row shows
        // that an explicit true flag keeps the accept button hidden even then.
        if (shown == Shown.TakenReward)
            Inventory.AcceptUnlockReward(kind);
        Unit unit = shown is Shown.Enemy or Shown.EnemyAsked ? new Enemy(BODataTable.enemies.Values.First(), 5, null) : new Robot(kind, 1, BattleCamp.Player);
        // The optional second argument is the confirm flag. Left out, an enemy opens as a confirm
        // popup and a robot does not; passing false turns an enemy's popup into a plain one with a
        // close button.
        var popup = shown switch
        {
            Shown.EnemyAsked => Open(unit, false),
            Shown.RobotConfirmed => Open(unit, true),
            _ => Open(unit),
        };

        Assert.Equal((confirm, accept, close), (popup.isConfirmPopup, popup.acceptBtn!.ActiveSelf, popup.closeBtn!.ActiveSelf));
        Assert.Equal(confirm, CloseMenu.IsConfirmPopup(popup.GetComponent<UIWindow>()!));
        if (unit is Robot)
            Assert.Equal("40", popup.rewardLabel!.Text);
    }

    [Fact]
    public void A_failed_token_check_leaves_the_reward_waiting_and_warns()
    {
        var kind = Kind(GradeFourKind);
        Inventory.UnLockRobot(kind.id);
        var cash = VNRecord.wealth!.GetWealth(VNWealth.WealthType.cash);
        var popup = Open(new Robot(kind, 1, BattleCamp.Player));

        popup.OnClickAcceptBtn();
        Host.RunFor(1f);

        Assert.True(Inventory.IsCanAcceptUnlockReward(kind));
        Assert.Equal(cash, VNRecord.wealth.GetWealth(VNWealth.WealthType.cash));
        Assert.Equal(UIText.Term("NetworkFail"), OpenWindows.TopMessage);
        Assert.True(popup.acceptBtn!.ActiveSelf);
    }

    // Plus and minus step a copy of an owned robot; the robot itself keeps its extend and level.
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, -1, 1)]
    [InlineData(0, -1, 0)]
    [InlineData(5, 1, 5)]
    public void Extend_steps_never_change_an_owned_robot(int extend, int step, int shownExtend)
    {
        var owned = AddRobot(1001);
        owned.setExtend(extend);
        var level = owned.level;
        var popup = Open(owned);

        if (step > 0)
            popup.OnClickPlus();
        else
            popup.OnClickMinus();

        Assert.Equal((extend, level), (owned.extend, owned.level));
        var shown = popup.targetUnit!;
        Assert.Equal(shownExtend, shown.extend);
        // The rows at the ends of the range stop here: 0 minus 1 stays 0 and 5 plus 1 stays 5, so
        // no changed copy is expected.
        if (shownExtend == extend)
            return;
        Assert.NotSame(owned, shown);
        // A stepped copy keeps the kind but is shown at its own maximum level, whatever level the
        // owned robot has.
        Assert.Equal((owned.dataID, shown.maxLevel), (shown.dataID, shown.level));
        Assert.Null(Inventory.FindItem(shown.key));
    }

    [Fact]
    public void A_preview_robot_of_no_inventory_is_stepped_itself()
    {
        // Built directly and never added to Inventory, so both steps land on this object and take
        // its extend from 0 to 2.
        var preview = new Robot(Kind(1001), 1, BattleCamp.Player);
        var popup = Open(preview);
        popup.OnClickPlus();
        popup.OnClickPlus();
        Assert.Same(preview, popup.targetUnit);
        Assert.Equal((2, preview.maxLevel), (preview.extend, preview.level));
    }
}
