/*
 * Buys an advert product as a new player and follows the log from the consent question to the
 * finished purchase. OpenCampAsync and the gift group's points and colours are shared with the
 * shop test. Captured areas confirm that the consent card and then the advert are really drawn,
 * and the closing checks read the whole log.
 */
using Vortane.QX;

namespace Engine.Tests;

// A new player's first advert product: the advert network asks for consent first, and the video waits for the answer.
public sealed partial class WindowTests
{
    /// <summary>
    /// On the same row as ShopFirstBuy, 174 pixels to its right.
    /// </summary>
    private static readonly (int X, int Y) SponsorCashBuy = (307, 357);

    // The consent question's card in the middle, and the advert's own backdrop along the bottom.
    private static readonly (int X, int Y, int W, int H) ConsentCard = (320, 200, 500, 240), AdvertBottom = (0, 580, 1136, 60);

    [WindowFact]
    public async Task A_new_players_first_advert_product_asks_for_consent_alone_and_plays_the_video_after_the_answer()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", Path.Combine(folder, "data"));
        await OpenCampAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(GiftsTab), @"\[ProductListView\] Group Gift");
        // The first card's gold button stands for the whole group being drawn, though the press
        // goes to the card beside it.
        await game.CaptureUntilAsync(Path.Combine(Shots, "advert-gifts.png"), image => Share(image, ShopFirstButton, IsGold) > 0.3, "the gift cards");
        await game.PressOnceAsync(() => game.ClickAsync(SponsorCashBuy), @"\[Shop\] Buying product 31");
        await game.WaitForAsync(@"\[ADManager\] The advert waits for the consent answer");
        await game.CaptureUntilAsync(Path.Combine(Shots, "advert-consent.png"), image => Share(image, ConsentCard, IsLight) > 0.6, "the consent dialog");

        // Return is pressed again until the log shows the answer was taken as personalised
        // consent.
        await game.RepeatUntilAsync(() => game.PressAsync("Return"), @"\[AdvertKit\] Initialised, consent personalised");
        await game.WaitForAsync(@"\[AdvertKit\] Showing ");
        await game.CaptureUntilAsync(Path.Combine(Shots, "advert-playing.png"), image => Share(image, AdvertBottom, IsAdvertNight) > 0.9, "the advert playing");
        await game.WaitForAsync(@"\[Shop\] Product 31 bought, count 1");

        // Checked after the purchase, so a second question at any earlier step would fail it too.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(game.Log, @"\[AdvertKit\] Asking for consent"));
        Assert.DoesNotContain("[ToastMessage] Shown", game.Log);
    }

    /// <summary>
    /// Blue must be above 30, so a plain black area such as (0, 0, 0) does not pass for the advert.
    /// </summary>
    private static bool IsAdvertNight(int r, int g, int b) => r < 30 && g < 40 && b is > 30 and < 70;
}
