using System.Text.RegularExpressions;

namespace Engine.Tests;

// A payment that waits for approval is told as waiting; approved while the player buys another product,
// the other product is delivered at once, the late one by the camp screen's own look for unfinished
// purchases while it stays open, each once, and the player is shown what the late one brought. One
// left unfinished by a kill arrives at the next start, its message in view before the start-up popups.
public sealed partial class WindowTests
{
    // The second card's buy button; the store dialog's Ask to buy and Approve.
    private static readonly (int X, int Y) ShopSecondBuy = (307, 357), StoreAsk = (448, 485), StoreApprove = (688, 485);

    private static readonly (int X, int Y, int W, int H) ShopSecondButton = (238, 340, 138, 36), StoreApproveButton = (598, 465, 180, 40);

    // Under the purchase message's text, which its frame covers until it has shrunk away; the text.
    private static readonly (int X, int Y, int W, int H) MessageFill = (450, 340, 100, 25), LateMessageText = (508, 305, 120, 30);

    private const string MessageClosed = @"\[UIManager\] Window TextMessagePopup is closed";
    private const string LateMessage = @"\[TextMessagePopup\] Shown: Gems x100$";

    // The waiting notice's OK button, the middle of its text, and the band its button's face crosses as it leaves.
    private static readonly (int X, int Y) WaitingNoticeOK = (568, 413);
    private static readonly (int X, int Y, int W, int H) WaitingNoticeText = (420, 250, 300, 90), WaitingNoticeButton = (460, 398, 676, 30);

    [WindowFact]
    public async Task A_payment_approved_while_another_product_is_bought_is_delivered_once_and_shown()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", data);
        await OpenCampAsync(game);
        await ApproveWhileBuyingAsync(game, "late");
        await game.PressOnceAsync(() => game.ClickAsync(StoreConfirm), @"\[Shop\] Product 11 bought, count 1");

        // The camp screen, left as it is, looks for unfinished purchases: the late pack is delivered and shown.
        await game.WaitForAsync(LateMessage);
        await CaptureLateMessageAsync(game, "late-delivered.png");
        Assert.True(game.Count(@"\[CampScreen\] Shown") == 1, $"the camp screen was shown again:\n{game.Log}");

        Assert.Equal(1, game.Count(@"\[Shop\] Product 10 bought"));
        Assert.Equal(1, game.Count(@"\[Shop\] Product 11 bought"));
        var before = Regex.Match(game.Log, @"\[Shop\] Buying product 10, gold \d+, cash (\d+)");
        var after = Regex.Match(game.Log, @"\[Shop\] Product 10 bought, count 1, gold \d+, cash (\d+)");
        Assert.Equal(Number(before) + 550 + 100, Number(after));
    }

    [WindowFact]
    public async Task A_payment_a_kill_left_unfinished_arrives_at_the_next_start_before_the_start_up_popups()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using (var first = RunningGame.Start(display.Display, "--data", data))
        {
            await SignUpAsync(first);
            await first.RepeatUntilAsync(() => first.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));
            await first.RepeatUntilAsync(() => first.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
            await ApproveWhileBuyingAsync(first, "kill");
            await first.SignalAsync("KILL");
            await first.EndAsync();
        }

        await using var again = RunningGame.Start(display.Display, "--data", data);
        await again.WaitForAsync(@"\[Title\] Title shown");
        await again.RepeatUntilAsync(() => again.ClickAsync(TitleTouch), @"\[Startup\] title touched");
        await again.WaitForAsync(LateMessage);
        await CaptureLateMessageAsync(again, "late-restart.png");
        await again.WaitForAsync(@"\[UIManager\] Window EventListPopup is open");
        var log = again.Log;
        Assert.True(Regex.Match(log, MessageClosed, RegexOptions.Multiline).Index < Regex.Match(log, @"\[UIManager\] Window EventListPopup is open").Index,
            $"the event list opened over the payment's message:\n{log}");
        Assert.Equal(1, again.Count(@"\[Shop\] Product 10 bought"));
    }

    /// <summary>
    /// On the camp's gem cards: the first pack's payment asked for (the store keeps it waiting, the
    /// player reads so), then the second pack's dialog approves it, still open. The late pack's
    /// approval has reached the game when this returns.
    /// </summary>
    private async Task ApproveWhileBuyingAsync(RunningGame game, string shots)
    {
        await game.RepeatUntilAsync(() => game.ClickAsync(GemsTab), @"\[ProductListView\] Group Payment");
        await game.CaptureUntilAsync(Path.Combine(Shots, $"{shots}-gems.png"), image => Share(image, ShopFirstButton, IsStoreBlue) > 0.3, "the gem cards");
        await game.PressOnceAsync(() => game.ClickAsync(ShopFirstBuy), @"\[BillingManager\] BuyItem");
        await game.CaptureUntilAsync(Path.Combine(Shots, $"{shots}-ask.png"), image => Share(image, StorePrice, IsPriceBlue) > 0.05, "the store's dialog with its price");
        var dialogs = game.Count(@"\[UIManager\] Window (OKPopup|TextMessagePopup) is open");
        var toasts = game.Count(@"\[ToastMessage\] Shown");
        await game.PressOnceAsync(() => game.ClickAsync(StoreAsk), @"\[Shop\] Product 10 not bought");

        // The player reads that the payment waits for approval, and nothing else.
        await game.WaitForAsync(@"\[UIManager\] Window OKPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, $"{shots}-waiting.png"), image => TextLines(image, WaitingNoticeText) >= 2, "the waiting notice");
        Assert.True(game.Count(@"\[ToastMessage\] Shown") == toasts && game.Count(@"\[UIManager\] Window (OKPopup|TextMessagePopup) is open") == dialogs + 1,
            $"more than the waiting notice:\n{game.Log}");
        await game.RepeatUntilAsync(() => game.ClickAsync(WaitingNoticeOK), @"\[UIManager\] Window OKPopup is closed");

        // The second pack, once the notice has gone from over its card: its dialog approves the waiting payment.
        await game.CaptureUntilAsync(Path.Combine(Shots, $"{shots}-asked.png"),
            image => Share(image, WaitingNoticeButton, IsGold) < 0.05 && Share(image, ShopSecondButton, IsStoreBlue) > 0.3, "the second card's buy button");
        await game.PressOnceAsync(() => game.ClickAsync(ShopSecondBuy), @"\[BillingManager\] BuyItem");
        await game.CaptureUntilAsync(Path.Combine(Shots, $"{shots}-approve.png"), image => Share(image, StoreApproveButton, IsQuietButton) > 0.5, "the store's dialog with its approval");
        await game.PressOnceAsync(() => game.ClickAsync(StoreApprove), @"\[BillingManager\] No purchase waits for cash_100 \(Purchased\)");
    }

    private async Task CaptureLateMessageAsync(RunningGame game, string shot) =>
        await CaptureWhileOpenAsync(game, Path.Combine(Shots, shot), MessageClosed,
            image => FrameShare(image, MessageFill) > 0.9 && Share(image, LateMessageText, (r, g, b) => r > 200 && g > 200 && b > 200) > 0.05,
            "the late pack's message", closedBefore: game.Count(MessageClosed));

    private static bool IsQuietButton(int r, int g, int b) => r > 200 && g > 200 && b > 200;
}
