/*
 * Buys a dungeon ticket refill through the popup, once with enough cash and once with none, and
 * compares the wallet, the record's reset count, the toast and the open window afterwards.
 */
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Map;

public sealed class TicketBuyTests : MapFixture
{
    private TicketBuyPopup Open() => Open<TicketBuyPopup>(W.TicketBuyPopup, StageType.Dungeon);

    [Fact]
    public void A_refill_pays_its_price_adds_a_charge_of_tickets_and_closes()
    {
        var wealth = VNRecord.wealth!;
        // Starting from zero makes the later balance equal to exactly one charge.
        wealth.SetWealth(WealthType.challengeTicket_1, 0);
        wealth.SetWealth(WealthType.cash, 500);
        var record = Battle.dungeonRecord!;
        // Read before the press, since the purchase raises resetCount and the check needs the
        // price that applied at that moment.
        var price = record.GetResetPrice().wealth;
        var popup = Open();

        popup.OnClickBuyBtn();
        // Gives the popup time to close before the window check.
        Host.RunFor(0.5f);

        Assert.Equal(record.chargeTicket, wealth.GetWealth(WealthType.challengeTicket_1));
        Assert.Equal(500 - price, wealth.GetWealth(WealthType.cash));
        Assert.Equal(1, record.resetCount);
        Assert.Equal(Term(TicketBuyPopup.SuccessTerm), ShownToast());
        Assert.False(UI.ContainsWindow(W.TicketBuyPopup));
    }

    [Fact]
    public void Without_the_cash_the_refill_is_refused_and_the_popup_stays()
    {
        VNRecord.wealth!.SetWealth(WealthType.cash, 0);
        var popup = Open();

        popup.OnClickBuyBtn();

        Assert.Equal(Term("short_cash"), ShownToast());
        Assert.Equal(0, Battle.dungeonRecord!.resetCount);
        Assert.True(UI.ContainsWindow(W.TicketBuyPopup));
    }
}
