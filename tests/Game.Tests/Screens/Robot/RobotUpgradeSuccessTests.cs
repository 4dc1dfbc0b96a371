/*
 * Runs the extend and reset popups through to success with a signed-in guest, where the token
 * check passes. A test sets up robots and cash, opens the popup, clicks and awaits SettleAsync,
 * after which the operation has been applied and only its message may still be pending. With the
 * model templates loaded, the message waits for the core-stone effect; without them it comes at
 * once. FirstMessage polls for that later message.
 */
using Engine.Skeletal;
using ServiceKits.Backend;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

/// <summary>The extend and level reset as a signed-in player runs them: the token passes, the operation runs and its result is told.</summary>
public sealed class RobotUpgradeSuccessTests : SignedInRobotFixture
{
    /// <summary>
    /// Leaves the popup with its target and its material chosen. The result is the target's extend
    /// plus the spent robot's extend plus 1, up to 5.
    /// </summary>
    private (RobotExtendPopup Popup, Robot Target, Robot Spare) ChooseExtend(int extend, int spent)
    {
        var target = Add(3);
        target.setExtend(extend);
        var spare = Add(3);
        spare.setExtend(spent);
        var popup = Open<RobotExtendPopup>(W.RobotExtendPopup, target);
        popup.SelectRobot(spare);
        return (popup, target, spare);
    }

    /// <summary>
    /// Gives the effect pool its templates; a test that skips this has no effect to play and so no
    /// delay before the message.
    /// </summary>
    private static void LoadModels()
    {
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
    }

    // The message closes itself after a while: look for it frame by frame.
    private string? FirstMessage(float within)
    {
        for (var waited = 0f; waited < within; waited += 0.1f)
        {
            if (MessageText() is { } text)
                return text;
            game.Host.RunFor(0.1f);
        }
        // One last look, as the loop ends on a step of frames whose result it has not yet checked.
        return MessageText();
    }

    [Fact]
    public async Task An_extend_spends_the_copy_and_tells_the_new_extend_after_the_core_stone_effect()
    {
        LoadModels();
        // Target 2 and spare 1 give 2 + 1 + 1 = 4.
        var (popup, target, spare) = ChooseExtend(2, 1);

        popup.OnClickExtend();
        await SettleAsync();

        Assert.Equal(4, target.extend);
        Assert.Null(Inventory.FindItem(spare.key));
        Assert.Null(popup.selectRobot);
        Assert.NotNull(popup.robotDetailUI!.robot!.coreStoneEffect);
        // The extend is already applied while the effect still plays; only the telling waits for
        // its end.
        Assert.Null(MessageText());
        Assert.Equal(UIText.Format(UIText.Term(RobotExtendPopup.ResultTerm), 4), FirstMessage(4f));
        Assert.NotNull(popup.robotDetailUI.robot.thunderEffect);
    }

    [Fact]
    public async Task Closing_the_extend_before_the_effect_ends_tells_nothing()
    {
        LoadModels();
        // 4 + 3 + 1 would be 8, so the result stops at the limit of 5.
        var (popup, target, _) = ChooseExtend(4, 3);
        popup.OnClickExtend();
        await SettleAsync();
        Assert.Equal(5, target.extend);

        // The close comes after the extend was applied, so it silences the message and undoes
        // nothing.
        popup.OnCloseBtn();
        Assert.Null(FirstMessage(4f));
    }

    [Fact]
    public async Task Without_an_effect_to_play_the_extend_tells_its_result_at_once()
    {
        // No model templates: the pool has no core-stone effect to give.
        var (popup, target, _) = ChooseExtend(0, 0);
        popup.OnClickExtend();
        await SettleAsync();

        Assert.Equal(1, target.extend);
        Assert.Equal(UIText.Format(UIText.Term(RobotExtendPopup.ResultTerm), 1), MessageText());
    }

    [Fact]
    public async Task A_reset_refunds_the_levels_logs_the_balances_after_and_tells_every_refund()
    {
        var robot = Add(1, 3);
        // Read before the reset, because a robot back at level 1 has nothing left to refund.
        var refunds = robot.GetResetGiveWealths();
        // Grade 1 costs 20 gold a level below 10: levels 2 and 1 refund ceil(20 x 2 x 0.1 x 1 + 20) + 20.
        Assert.Equal(44, refunds.Single(w => w.wealthType == VNWealth.WealthType.gold).wealth);
        // Exactly the price, so the button must be on at the boundary and the reset leaves no
        // cash.
        SetCash(GameConfig.resetRobotPrice);
        var cash = Wallet.GetWealth(VNWealth.WealthType.cash);
        var gold = Wallet.GetWealth(VNWealth.WealthType.gold);
        var popup = Open<RobotResetPopup>(W.RobotResetPopup, robot);
        Assert.True(popup.resetBtn!.IsEnabled);
        Assert.Equal(popup.getWealthUIs[1].PriceText(44, -1), popup.getWealthUIs[1].priceLabel!.Text);

        var logs = new List<(string Type, BackendParams Params)>();
        void Record(string type, BackendParams param) => logs.Add((type, param));
        EconomyLog.OnSend += Record;
        try
        {
            popup.OnClickReset();
            await SettleAsync();
        }
        finally
        {
            // The event outlives the test, so the handler is taken off even if an assertion or the
            // reset throws.
            EconomyLog.OnSend -= Record;
        }

        Assert.Equal(1, robot.level);
        Assert.Equal(cash - GameConfig.resetRobotPrice, Wallet.GetWealth(VNWealth.WealthType.cash));
        Assert.Equal(gold + 44, Wallet.GetWealth(VNWealth.WealthType.gold));
        Assert.False(UI.ContainsWindow(W.RobotResetPopup));
        var log = Assert.Single(logs, l => l.Type == RobotResetPopup.LogName).Params;
        Assert.Equal(44L, Convert.ToInt64(log["add_gold"]));
        // Despite its key, need_gold carries the balance after the refund: the gold held before
        // plus 44.
        Assert.Equal(gold + 44, Convert.ToInt64(log["need_gold"]));
        // A grade-1 robot's levels cost no light stones: that refund of 0 has its line too.
        string Line(string currency, long amount) => UIText.Format(UIText.Term("GetMessage"), UIText.Term(currency), amount);
        Assert.Equal(Line("lightStone", 0) + "\n" + Line("gold", 44), MessageText());
    }

    [Fact]
    public async Task A_reset_after_a_level_up_effect_plays_the_pooled_effect_once_and_tells_the_refunds()
    {
        LoadModels();
        // Plays the effect once to its end beforehand, so the reset gets one that has already run
        // and must start it afresh.
        var played = ModelEffect.Play(RobotModel.CoreStoneEffect, null, UI.SceneObject, UI.Transform, 0, System.Numerics.Vector3.Zero, System.Numerics.Vector3.One)!;
        for (var waited = 0f; played.isShow && waited < 4f; waited += 0.1f)
            game.Host.RunFor(0.1f);
        // Guards the setup: if the effect were still showing here, the reset would not be testing
        // a reused one.
        Assert.False(played.isShow);
        var robot = Add(1, 3);
        var refunds = robot.GetResetGiveWealths();
        SetCash(GameConfig.resetRobotPrice);
        var popup = Open<RobotResetPopup>(W.RobotResetPopup, robot);

        popup.OnClickReset();
        await SettleAsync();

        Assert.Equal(1, robot.level);
        Assert.Equal(RobotResetPopup.RefundText(refunds), FirstMessage(4f));
    }

    /// <summary>
    /// The first two cases each lack just one condition, the level or the cash; the last meets
    /// both.
    /// </summary>
    [Theory]
    [InlineData(1, 100, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 100, true)]
    public void The_reset_button_needs_a_level_above_1_and_the_cash_price(int level, int cash, bool enabled)
    {
        var robot = Add(1, level);
        SetCash(cash);
        var popup = Open<RobotResetPopup>(W.RobotResetPopup, robot);
        Assert.Equal(enabled, popup.resetBtn!.IsEnabled);
        // At level 1 the refund entries still exist, but each amounts to 0.
        if (level == 1)
            Assert.All(robot.GetResetGiveWealths(), w => Assert.Equal(0, w.wealth));
    }
}
