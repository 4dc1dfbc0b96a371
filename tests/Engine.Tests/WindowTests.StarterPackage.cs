namespace Engine.Tests;

// The Starter Package bought in the store's dialog: the message names every good, its robot as a random reward;
// the bought cards show SOLD OUT, the daily gift its reset time, over the picture and clear of the card's texts.
public sealed partial class WindowTests
{
    // "SOLD OUT" over the picture of the second card of a page (the bought starter package moves behind the growth package) and of the first.
    private static readonly (int X, int Y, int W, int H) SecondCardSoldOut = (258, 198, 74, 14), FirstCardSoldOut = (84, 198, 74, 14);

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
        await game.CaptureUntilAsync(Path.Combine(Shots, "starter-sold-out.png"), image => Share(image, SecondCardSoldOut, IsSoldOutRed) > 0.1, "the starter package sold out");
        await game.RepeatUntilAsync(() => game.ClickAsync(GiftsTab), @"\[ProductListView\] Group Gift");
        await game.CaptureUntilAsync(Path.Combine(Shots, "starter-gifts.png"), image => Share(image, ShopFirstButton, IsGold) > 0.3, "the gift cards");
        await game.PressOnceAsync(() => game.ClickAsync(ShopFirstBuy), @"\[Shop\] Product 30 bought, count 1");
        await game.CaptureUntilAsync(Path.Combine(Shots, "gift-sold-out.png"), image => Share(image, FirstCardSoldOut, IsSoldOutRed) > 0.1, "the free supply sold out until its reset");
    }

    private static bool IsSoldOutRed(int r, int g, int b) => r > 180 && g < 80 && b < 90;
}
