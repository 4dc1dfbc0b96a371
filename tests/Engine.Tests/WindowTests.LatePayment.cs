using System.Text.RegularExpressions;

namespace Engine.Tests;

// A payment that waited for approval and is approved while the player buys another product: the other
// product is delivered at once, the late one by the next look for unfinished purchases, each once, and
// the player is shown what the late one brought.
public sealed partial class WindowTests
{
    // The second card's buy button; the store dialog's Ask to buy and Approve.
    private static readonly (int X, int Y) ShopSecondBuy = (307, 357), StoreAsk = (448, 485), StoreApprove = (688, 485);

    private static readonly (int X, int Y, int W, int H) ShopSecondButton = (238, 340, 138, 36), StoreApproveButton = (598, 465, 180, 40);

    // Under the purchase message's text, which its frame covers until it has shrunk away; the text.
    private static readonly (int X, int Y, int W, int H) MessageFill = (450, 340, 100, 25), LateMessageText = (508, 305, 120, 30);

    private const string MessageClosed = @"\[UIManager\] Window TextMessagePopup is closed";

    [WindowFact]
    public async Task A_payment_approved_while_another_product_is_bought_is_delivered_once_and_shown()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", data);
        await OpenCampAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(GemsTab), @"\[ProductListView\] Group Payment");
        await game.CaptureUntilAsync(Path.Combine(Shots, "late-gems.png"), image => Share(image, ShopFirstButton, IsStoreBlue) > 0.3, "the gem cards");

        // The first pack's payment is asked for, not made: the store keeps it waiting.
        await game.PressOnceAsync(() => game.ClickAsync(ShopFirstBuy), @"\[BillingManager\] BuyItem");
        await game.CaptureUntilAsync(Path.Combine(Shots, "late-ask.png"), image => Share(image, StorePrice, IsPriceBlue) > 0.05, "the store's dialog with its price");
        await game.PressOnceAsync(() => game.ClickAsync(StoreAsk), @"\[Shop\] Product 10 not bought");

        // The second pack, once the dialog has gone from over its card: its dialog approves the waiting payment, then buys.
        await game.CaptureUntilAsync(Path.Combine(Shots, "late-asked.png"), image => Share(image, ShopSecondButton, IsStoreBlue) > 0.3, "the second card's buy button");
        await game.PressOnceAsync(() => game.ClickAsync(ShopSecondBuy), @"\[BillingManager\] BuyItem");
        await game.CaptureUntilAsync(Path.Combine(Shots, "late-approve.png"), image => Share(image, StoreApproveButton, IsQuietButton) > 0.5, "the store's dialog with its approval");
        await game.PressOnceAsync(() => game.ClickAsync(StoreApprove), @"\[BillingManager\] No purchase waits for cash_100 \(Purchased\)");
        await game.PressOnceAsync(() => game.ClickAsync(StoreConfirm), @"\[Shop\] Product 11 bought, count 1");
        await game.WaitForCountAsync(MessageClosed, 1);
        await game.CaptureUntilAsync(Path.Combine(Shots, "late-bought.png"), image => FrameShare(image, MessageFill) < 0.1, "the second pack's message gone");

        // Showing the shop again looks for unfinished purchases: the late pack is delivered and shown.
        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown");
        await game.WaitForAsync(@"\[TextMessagePopup\] Shown: Gems x100$");
        await CaptureWhileOpenAsync(game, Path.Combine(Shots, "late-delivered.png"), MessageClosed,
            image => FrameShare(image, MessageFill) > 0.9 && Share(image, LateMessageText, (r, g, b) => r > 200 && g > 200 && b > 200) > 0.05,
            "the late pack's message", closedBefore: 1);

        Assert.Equal(1, game.Count(@"\[Shop\] Product 10 bought"));
        Assert.Equal(1, game.Count(@"\[Shop\] Product 11 bought"));
        var before = Regex.Match(game.Log, @"\[Shop\] Buying product 10, gold \d+, cash (\d+)");
        var after = Regex.Match(game.Log, @"\[Shop\] Product 10 bought, count 1, gold \d+, cash (\d+)");
        Assert.Equal(Number(before) + 550 + 100, Number(after));
    }

    private static bool IsQuietButton(int r, int g, int b) => r > 200 && g > 200 && b > 200;
}
