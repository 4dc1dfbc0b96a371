/*
 * Drives the blueprint popup through its own click handlers with a signed-in session, once to a
 * finished make and once with the receipts reduced between the press and the token's answer. Each
 * test puts receipts into the shared inventory, notes the robot count and the make record, opens
 * the popup on the receipt, presses use and waits in SettleAsync before it asserts. The noted
 * values matter because the checks compare against them rather than against fixed totals.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

/// <summary>Blueprint making as a signed-in player runs it: the token passes, the receipts are used and the robots reach the opener.</summary>
public sealed class BluePrintMakeSuccessTests : SignedInRobotFixture
{
    private static ItemInventory Receipts => VNRecord.itemRecord!.productReciptInv;

    private static long RecipeMakes => VNRecord.questRecord!.GetRecord(PeriodType.Total, RecordType.unit_recipe_make, 0);

    [Fact]
    public async Task Five_receipts_of_one_kind_make_five_robots_handed_on_and_count_one_make()
    {
        var receipt = Receipts.AddItem(ItemTable.GetItem(11002)!, 5, false)!;
        var held = Inventory.hasRobotCount;
        var makes = RecipeMakes;
        var popup = Open<BluePrintMakePopup>(W.BluePrintMakePopup, receipt);
        List<Robot>? delivered = null;
        popup.SetMakeCallback(robots => delivered = robots);
        // The popup opens at a count of 1, so four presses reach 5, which is all that is held.
        for (var i = 0; i < 4; i++)
            popup.OnClickIncreaseBtn();

        popup.OnClickUseBtn();
        await SettleAsync();

        Assert.Equal(5, delivered!.Count);
        Assert.All(delivered, r => Assert.Equal(2, r.grade));
        Assert.All(delivered, r => Assert.True(Inventory.hasRobot.ContainsKey(r.key)));
        Assert.Equal(held + 5, Inventory.hasRobotCount);
        Assert.Equal(0, receipt.quantity);
        // One press adds 1 to the record, however many robots it makes.
        Assert.Equal(makes + 1, RecipeMakes);
        Assert.False(UI.ContainsWindow(W.BluePrintMakePopup));
    }

    [Fact]
    public async Task Receipts_spent_elsewhere_before_the_token_answers_make_nothing_and_the_popup_stays()
    {
        var receipt = Receipts.AddItem(ItemTable.GetItem(11001)!, 3, false)!;
        var held = Inventory.hasRobotCount;
        var makes = RecipeMakes;
        var popup = Open<BluePrintMakePopup>(W.BluePrintMakePopup, receipt);
        var delivered = false;
        popup.SetMakeCallback(_ => delivered = true);
        popup.OnClickIncreaseBtn();
        popup.OnClickIncreaseBtn();

        popup.OnClickUseBtn();
        // The press asked for 3 (1 plus two increases) while 3 were held. Spending one before
        // SettleAsync leaves 2, so the make can't be covered when the answer arrives.
        receipt.Spend(1);
        await SettleAsync();

        Assert.False(delivered);
        Assert.Equal(2, receipt.quantity);
        Assert.Equal(held, Inventory.hasRobotCount);
        Assert.Equal(makes, RecipeMakes);
        Assert.True(UI.ContainsWindow(W.BluePrintMakePopup));
    }
}
