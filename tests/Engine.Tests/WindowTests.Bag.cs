namespace Engine.Tests;

// The bag opened from the side menu: parts chosen by grade in sell mode and sold, then automatic sale set for a grade.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) SideInven = (48, 202), BagSellMode = (678, 538), BagByGrade = (493, 538), BagCancel = (343, 538), BagSell = (798, 538),
        BagAutoSell = (458, 538), GradeConfirm = (568, 464), AutoSellGrade1 = (402, 220), AutoSellConfirm = (568, 509);

    // The bag's grid band, the sell button in sell mode, the first tier mark of grade 1 in the automatic sale.
    private static readonly (int X, int Y, int W, int H) BagGrid = (300, 170, 536, 290), BagSellArea = (748, 526, 100, 24), AutoSellFirstTier = (352, 230, 12, 4),
        GradeConfirmArea = (488, 452, 160, 24), AutoSellConfirmArea = (488, 497, 160, 24);

    [WindowFact]
    public async Task The_bag_opens_from_the_side_menu_sells_parts_chosen_by_grade_and_sets_automatic_sale()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveParts(data, 10101, 10201, 10401);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        var battle = await game.CaptureAsync(Path.Combine(folder, "bag-battle.png"));
        await game.RepeatUntilAsync(() => game.ClickAsync(SideArrow), Path.Combine(folder, "bag-side.png"),
            image => ButtonShare(image, SideButtons) > ButtonShare(battle, SideButtons) + 0.15, "the side menu open");
        await game.RepeatUntilAsync(() => game.ClickAsync(SideInven), @"\[InventoryPopup\] Shown with 3 Parts");
        await game.CaptureUntilAsync(Path.Combine(folder, "bag.png"), image => FrameShare(image, BagGrid) > 0.5, "the bag in full");

        await game.RepeatUntilAsync(() => game.ClickAsync(BagSellMode), @"\[InventoryPopup\] Sell mode on with 3 listed");
        await game.RepeatUntilAsync(() => game.ClickAsync(BagByGrade), @"\[UIManager\] Window GradeSelectPopup is open");
        // A popup slides in after its log line: touch it once it stands.
        await game.CaptureUntilAsync(Path.Combine(folder, "bag-grades.png"), image => Share(image, GradeConfirmArea, IsGold) > 0.5, "the grade popup in full");
        // A new device picks grades 1 to 3: the grade 1 and 2 parts, not the grade 4 one.
        await game.RepeatUntilAsync(() => game.ClickAsync(GradeConfirm), Path.Combine(folder, "bag-chosen.png"),
            image => Share(image, BagSellArea, IsGold) > 0.3, "the sell button lit for the chosen parts");
        // The two chosen parts are sold; the grade 4 one is left.
        var sold = await game.PressOnceAsync(() => game.ClickAsync(BagSell), @"\[InventoryPopup\] Sold (\d+) Parts for (\d+) gold");
        Assert.Equal(2, Number(sold.Groups[1]));
        Assert.True(Number(sold.Groups[2]) > 0, $"sold for nothing:\n{game.Log}");
        await game.RepeatUntilAsync(() => game.ClickAsync(BagCancel), @"\[InventoryPopup\] Sell mode off with 1 listed");
        await game.RepeatUntilAsync(() => game.ClickAsync(BagAutoSell), @"\[UIManager\] Window PartsAutoSellPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "bag-autosell-open.png"), image => Share(image, AutoSellConfirmArea, IsGold) > 0.5, "the automatic sale in full");
        await game.RepeatUntilAsync(() => game.ClickAsync(AutoSellGrade1), Path.Combine(folder, "bag-autosell.png"),
            image => Share(image, AutoSellFirstTier, (r, g, b) => r > 200 && g > 180 && b < 100) > 0.5, "the first tier of grade 1 uncovered");
        await game.RepeatUntilAsync(() => game.ClickAsync(AutoSellConfirm), @"\[UIManager\] Window PartsAutoSellPopup is closed");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
