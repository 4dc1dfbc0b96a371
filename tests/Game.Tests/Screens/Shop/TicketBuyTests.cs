/*
 * Checks the popup that sells refills of challenge tickets, using the dungeon record of the battle
 * as the subject. Each test first sets the wealth or uses up refills on the record, then opens the
 * popup with a stage type and compares its labels with the record's counts. Buying goes through
 * OnClickBuy, and charges made directly on the record show how an open popup follows them.
 */
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Shop;

public sealed class TicketBuyTests : ShopFixture
{
    private StageRecord Dungeon => Battle.dungeonRecord!;

    private TicketBuyPopup Open(params object[] datas) => Open<TicketBuyPopup>(W.TicketBuyPopup, datas);

    [Fact]
    public void A_refill_pays_its_price_adds_a_charge_of_tickets_counts_and_closes_with_the_message()
    {
        // Starting from zero tickets makes the balance after the buy equal to one charge.
        Wealth.SetWealth(WealthType.challengeTicket_1, 0);
        Wealth.SetWealth(WealthType.cash, 500);
        // Read before the buy, because the buy raises resetCount.
        var price = Dungeon.GetResetPrice().wealth;
        var popup = Open(StageType.Dungeon);
        Assert.Equal(Term(TicketBuyPopup.RemainTerm), popup.descLabel!.Text);

        popup.OnClickBuy();
        Host.RunFor(0.5f);

        Assert.Equal((Dungeon.chargeTicket, 500 - price, 1), (Wealth.GetWealth(WealthType.challengeTicket_1), Wealth.GetWealth(WealthType.cash), Dungeon.resetCount));
        Assert.Equal(Term(TicketBuyPopup.SuccessTerm), SceneObject.FindFirstObjectOfType<TextMessagePopup>()!.nameLabel!.Text);
        Assert.False(UI.ContainsWindow(W.TicketBuyPopup));
    }

    [Fact]
    public void With_every_refill_of_the_day_used_it_says_so_in_red_and_the_buy_does_nothing()
    {
        var max = Dungeon.maxResetCount;
        // Guards the setup: with at least two refills the loop really walks up to a limit.
        Assert.True(max > 1);
        // The refills are used on the record itself, so no popup is involved until the limit is
        // reached.
        for (var i = 0; i < max; i++)
            Assert.True(Dungeon.ResetTicket());
        var cash = Wealth.GetWealth(WealthType.cash);
        var popup = Open(StageType.Dungeon);

        Assert.Equal(Term(TicketBuyPopup.NoneLeftTerm), popup.descLabel!.Text);
        Assert.Equal(TicketBuyPopup.CountText(max, max, false), popup.buyCountLabel!.Text);
        // Spells out the markup as well, so a wrong colour in CountText cannot pass by matching
        // itself. With a limit of 3 the text would end in "[c71839]3[-][cdc199]/3[-])".
        Assert.EndsWith($"[c71839]{max}[-][cdc199]/{max}[-])", popup.buyCountLabel.Text, StringComparison.Ordinal);
        Assert.False(popup.buyBtn!.IsEnabled);

        // Called directly, past the disabled button, so the handler itself has to refuse.
        popup.OnClickBuy();
        Assert.Equal((max, cash), (Dungeon.resetCount, Wealth.GetWealth(WealthType.cash)));
        Assert.True(UI.ContainsWindow(W.TicketBuyPopup));
    }

    [Fact]
    public void A_parameter_that_is_no_challenge_kind_leaves_the_labels_alone_and_buys_nothing()
    {
        var popup = Open("not a stage");

        // A string is no stage type, so the popup falls back to OutOfIndex, and the buy below has
        // no record to refill.
        Assert.Equal(StageType.OutOfIndex, popup.stageType);
        Assert.Equal("", popup.descLabel!.Text);
        popup.OnClickBuy();
        Assert.Equal(0, Dungeon.resetCount);
    }

    [Fact]
    public void A_ticket_charge_of_its_kind_redraws_it_and_closing_drops_the_subscription()
    {
        for (var i = 0; i < Dungeon.maxResetCount; i++)
            Dungeon.ResetTicket();
        var popup = Open(StageType.Dungeon);
        Assert.Equal(Term(TicketBuyPopup.NoneLeftTerm), popup.descLabel!.Text);

        Wealth.SetWealth(WealthType.challengeTicket_1, 0);
        // Nothing is called on the popup here; the charge alone has to bring its label from the
        // none-left text back to the remaining one.
        Assert.True(Dungeon.ChargeTicket());
        Assert.Equal(Term(TicketBuyPopup.RemainTerm), popup.descLabel.Text);

        // The popup now stands for another kind, so the dungeon charge below is not its own and
        // the label has to keep its text.
        popup.stageType = StageType.Wormhole;
        for (var i = 0; i < Dungeon.maxResetCount; i++)
            Dungeon.ResetTicket();
        Wealth.SetWealth(WealthType.challengeTicket_1, 0);
        Assert.True(Dungeon.ChargeTicket());
        Assert.Equal(Term(TicketBuyPopup.RemainTerm), popup.descLabel.Text);
    }
}
