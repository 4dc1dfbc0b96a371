/*
 * Drives the mailbox popup end to end: an operator command sends a mail to the player's Indate,
 * OpenAsync fetches the gateway's messages and opens the popup, and the tests press accept on the
 * resulting rows. The mail must be sent before OpenAsync, since the popup opens straight after
 * that fetch. Outcomes are read from the gold in VNRecord.wealth, the gateway's messageList and
 * the rows left in the popup. The time-left text is checked apart, as a plain function of a
 * TimeSpan.
 */
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Community;

/// <summary>The mailbox over mail an operator sends on the real local service.</summary>
public sealed class MailboxTests : CommunityFixture
{
    private async Task<MessagePopup> OpenAsync()
    {
        Assert.True(await game.AnswerAsync(done => game.Gateway.MessageGet(done)));
        return Open<MessagePopup>(UIManager.UIWindowType.MessagePopup);
    }

    private static List<MessageScrollItem> Rows(MessagePopup popup) => Rows<MessageScrollItem>(popup.messageView!);

    /// <summary>
    /// Zero units are skipped, not written as 0, so 2 days and 5 minutes gives "2d 5m " with no
    /// hours. Each unit brings its own trailing space, and a zero or negative span gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, "1h ")]
    [InlineData(2, 0, 5, 0, "2d 5m ")]
    [InlineData(0, 23, 59, 59, "23h 59m 59s ")]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(-1, 0, 0, 0, "")]
    public void The_time_left_lists_the_units_above_zero(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, MessageScrollItem.ExpireText(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public async Task A_mail_shows_its_title_sender_text_and_time_left_and_a_double_tap_pays_it_once()
    {
        await game.OperateAsync("mail", "send", "--to", BackendManager.Indate, "--title", "Sorry", "--content", "For the downtime", "--item", "0:0", "--count", "500", "--days", "2", "--sender", "Support");
        var popup = await OpenAsync();
        var row = Assert.Single(Rows(popup));
        Assert.Equal(("Sorry", "For the downtime"), (row.titleLabel!.Text, row.nameLabel!.Text));
        Assert.Equal(UIText.Format(UIText.Term("MessageSender"), "Support"), row.senderLabel!.Text);
        // Time has already run since the two-day mail was sent, so the label is just under 2d; the
        // seconds vary and are left out.
        Assert.StartsWith("1d 23h 59m", row.timeLabel!.Text, StringComparison.Ordinal);
        Assert.False(popup.messageView!.emptyObj!.ActiveSelf);
        var gold = VNRecord.wealth!.GetWealth(WealthType.gold);

        // Both clicks land without a host step between them, so the second comes before the first
        // claim has been answered. The gold must still rise by 500, not 1000.
        row.acceptBtn!.Click();
        row.acceptBtn.Click();
        await game.RunUntilAsync(() => game.Gateway.messageList.Count == 0);
        await game.StepForAsync(1f);

        Assert.Equal(gold + 500, VNRecord.wealth.GetWealth(WealthType.gold));
        Assert.Empty(Rows(popup));
        Assert.True(popup.messageView.emptyObj.ActiveSelf);
        Assert.NotNull(UIManager.Instance!.GetWindow(UIManager.UIWindowType.TextMessagePopup));
    }

    [Fact]
    public async Task A_refused_claim_pays_nothing_and_keeps_the_mail()
    {
        await game.OperateAsync("mail", "send", "--to", BackendManager.Indate, "--title", "Gift", "--item", "0:0", "--count", "5");
        var popup = await OpenAsync();
        var row = Assert.Single(Rows(popup));
        Assert.Equal(UIText.Format(UIText.Term("MessageSender"), VNMessage.AdminSender), row.senderLabel!.Text);
        var gold = VNRecord.wealth!.GetWealth(WealthType.gold);
        // Null means no reply yet, so the wait below ends on success and on failure alike.
        bool? taken = null;
        // Claims the post directly through the Kit, behind the popup's back. The row still shows
        // the mail, so the click below asks for one that has already been taken.
        game.Kit.ReceivePost(row.message!.messageId, reply => taken = reply.IsSuccess());
        await game.RunUntilAsync(() => taken is not null);

        row.acceptBtn!.Click();
        await game.SettleAsync();
        await game.StepForAsync(1f);

        Assert.Equal(gold, VNRecord.wealth.GetWealth(WealthType.gold));
        Assert.Single(game.Gateway.messageList);
        Assert.Single(Rows(popup));
    }
}
