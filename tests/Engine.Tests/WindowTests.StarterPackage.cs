namespace Engine.Tests;

// The Starter Package bought in the store's dialog: the message names every good, its robot as a random reward;
// the bought cards show SOLD OUT, the daily gift its reset time, on the buy button in place of the price, the picture left clear.
public sealed partial class WindowTests
{
    // "SOLD OUT" on the buy button of the second card of a page (the bought starter package moves behind the growth
    // package) and of the first, and those cards' pictures; the line under the first card's mark.
    private static readonly (int X, int Y, int W, int H) SecondCardSoldOut = (262, 341, 90, 14), FirstCardSoldOut = (88, 341, 90, 14),
        SecondCardPicture = (277, 191, 60, 60), FirstCardPicture = (103, 191, 60, 60), FirstCardResetLine = (70, 362, 126, 12);

    [WindowFact]
    public async Task Buying_the_starter_package_names_each_good_in_its_message_and_the_card_shows_it_sold_out()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", Path.Combine(folder, "data"));
        await OpenCampAsync(game);
        await game.CaptureUntilAsync(Path.Combine(Shots, "starter-card.png"), image => Share(image, ShopFirstName, IsYellow) > 0.05, "the package cards");
        // Each press that buys is made once, on a button shown ready.
        await game.PressOnceAsync(() => game.ClickAsync(ShopFirstBuy), @"\[BillingManager\] BuyItem");
        await game.CaptureUntilAsync(Path.Combine(Shots, "starter-store-dialog.png"), image => Share(image, StorePrice, IsPriceBlue) > 0.05, "the store's dialog with its price");
        await game.PressOnceAsync(() => game.ClickAsync(StoreConfirm), @"\[Shop\] Product 20 bought, count 1");
        await game.WaitForAsync(@"\[TextMessagePopup\] Shown: Gems x500\|Random reward x1\|Hyper Core Stone x5$");
        var starter = await game.CaptureUntilAsync(Path.Combine(Shots, "starter-sold-out.png"), image => Share(image, SecondCardSoldOut, IsSoldOutRed) > 0.1, "the starter package sold out");
        Assert.True(Share(starter, SecondCardPicture, IsSoldOutRed) < 0.002, "SOLD OUT over the starter package's picture");
        await game.RepeatUntilAsync(() => game.ClickAsync(GiftsTab), @"\[ProductListView\] Group Gift");
        await game.CaptureUntilAsync(Path.Combine(Shots, "starter-gifts.png"), image => Share(image, ShopFirstButton, IsGold) > 0.3, "the gift cards");
        await game.PressOnceAsync(() => game.ClickAsync(ShopFirstBuy), @"\[Shop\] Product 30 bought, count 1");
        var gift = await game.CaptureUntilAsync(Path.Combine(Shots, "gift-sold-out.png"),
            image => Share(image, FirstCardSoldOut, IsSoldOutRed) > 0.1 && Share(image, FirstCardResetLine, IsLight) > 0.02, "the free supply sold out until its reset");
        Assert.True(Share(gift, FirstCardPicture, IsSoldOutRed) < 0.002 && Share(gift, FirstCardPicture, IsLight) < 0.05, "the sold-out mark or the reset time over the coin");
    }

    private static bool IsSoldOutRed(int r, int g, int b) => r > 180 && g < 80 && b < 90;
}
