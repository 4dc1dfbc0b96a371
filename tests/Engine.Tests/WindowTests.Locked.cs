using Vortane.QX;

namespace Engine.Tests;

// What a player is told on pressing what is not theirs yet: the toast names what opens it, readable on top.
public sealed partial class WindowTests
{
    // The camp's space shop button, the first card's buy button, and the buy popup's buy button.
    private static readonly (int X, int Y) SpaceShopButton = (1008, 588), SpaceFirstBuy = (330, 388), SpaceConfirmBuy = (568, 526);

    // The map's difficulty arrow and its second difficulty; the laboratory's second tab.
    private static readonly (int X, int Y) DifficultyArrow = (1090, 84), SecondDifficulty = (978, 170), SecondLaboTab = (388, 133);

    // The toast at the bottom centre: a band through the middle of its text (the shortest is some 120 pixels wide), its fill left of the text, and its fill over the buy popup's Close bar.
    private static readonly (int X, int Y, int W, int H) FirstDifficultyCheck = (1066, 115, 28, 22);

    private static readonly (int X, int Y, int W, int H) ToastText = (508, 591, 120, 12), ToastFill = (300, 580, 120, 36), ToastOverClose = (490, 611, 160, 7);

    [WindowFact]
    public async Task Buying_in_the_space_shop_without_the_stones_shows_the_not_enough_toast_over_the_buy_popup()
    {
        var data = Path.Combine(folder, "data");
        // The space shop opens once the first planet is cleared; a new player holds no hyper core stones.
        SavePlanetsCleared(data, 1);
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
        await game.RepeatUntilAsync(() => game.ClickAsync(SpaceShopButton), @"\[MainUI\] Screen SpaceShop is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(SpaceFirstBuy), @"\[UIManager\] Window ItemBuyPopupExtra is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "space-popup.png"), image => Share(image, ToastOverClose, IsCloseGrey) > 0.8, "the buy popup's Close bar");

        await game.RepeatUntilAsync(() => game.ClickAsync(SpaceConfirmBuy), @"\[ToastMessage\] Shown ""Not enough hyper core stones\.""");
        var toast = await game.CaptureUntilAsync(Path.Combine(folder, "space-toast.png"),
            image => ToastReadable(image) && Share(image, ToastOverClose, IsToastFill) > 0.8, "the toast readable over the Close bar");
        Assert.True(Share(toast, ToastOverClose, IsCloseGrey) < 0.1, $"the Close bar shows through the toast:\n{game.Log}");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotMatch(@"\[Shop\] Product \d+ bought", log);
    }

    [WindowFact]
    public async Task A_new_players_locked_difficulty_laboratory_group_and_blueprints_each_say_what_opens_them()
    {
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        // The second difficulty opens after the last stage of the first.
        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[WorldMap\] Shown planet 0");
        await game.RepeatUntilAsync(() => game.ClickAsync(DifficultyArrow), Path.Combine(folder, "difficulties.png"),
            image => GreenShare(image, FirstDifficultyCheck) > 0.03, "the difficulty list unrolled, the first checked");
        await PressLockedAsync(game, SecondDifficulty, "Clear Core Fortress 1 to open.", "difficulty");

        await game.RepeatUntilAsync(() => game.ClickAsync(BattleTab), @"\[MainUI\] Screen Battle is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(LaboButton), @"\[LaboScreen\] Shown, group 0");
        await PressLockedAsync(game, SecondLaboTab, "Opens at account level 8", "laboratory");

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(FactoryShortcut), @"\[RobotFactory\] Shown with \d+ robots held, blueprint button locked");
        await PressLockedAsync(game, BlueprintButton, "Opens at account level 10.", "factory");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotMatch(@"\[UIManager\] Window BluePrintMakePopup is open", log);
    }

    // The challenge tab's dungeon card (its lock cover); the map's locked second chapter and the stage panel's start.
    private static readonly (int X, int Y) DungeonCard = (685, 250), LockedChapter = (326, 250), DimStart = (868, 590);

    private static readonly (int X, int Y, int W, int H) TowerEnterArea = (200, 304, 110, 10);

    [WindowFact]
    public async Task A_dungeon_card_still_locked_once_the_challenges_open_says_it_is_not_open_yet()
    {
        var data = Path.Combine(folder, "data");
        // The challenge tab opens with the tower; the dungeon a few stages later.
        SaveCampaignCleared(data, TowerOpens);
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ChallengeTab), @"\[MainUI\] Screen Challenge is shown");
        // Pressed once the screen's fade is over, its toast stays to be read.
        await game.CaptureUntilAsync(Path.Combine(folder, "challenges.png"), image => Share(image, TowerEnterArea, IsGold) > 0.5, "the challenge cards in full light");
        await PressLockedAsync(game, DungeonCard, "Not open yet.", "dungeon");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotMatch(@"\[UIManager\] Window DungeonPopup is open", log);
    }

    [WindowFact]
    public async Task A_new_players_locked_chapter_and_its_dimmed_start_each_say_what_opens_the_chapter()
    {
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[WorldMap\] Shown planet 0");
        await game.CaptureUntilAsync(Path.Combine(folder, "map.png"), image => StartShare(image, StartArea) > 0.6, "the map in full light with the first chapter's start");
        await PressLockedAsync(game, LockedChapter, "Clear Scrapyard 1 to open.", "chapter");
        // The same text is not shown twice at once: the first toast goes before the start is pressed.
        await game.WaitForCountAsync(@"\[ToastMessage\] Hidden", game.Count(@"\[ToastMessage\] Shown"));
        await PressLockedAsync(game, DimStart, "Clear Scrapyard 1 to open.", "start");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotMatch(@"\[Battle\] Stage 60002 started", log);
    }

    /// <summary>Presses the locked thing until its toast is shown, then waits for the capture to show the toast readable.</summary>
    private async Task PressLockedAsync(RunningGame game, (int X, int Y) point, string text, string name)
    {
        var pattern = @"\[ToastMessage\] Shown """ + System.Text.RegularExpressions.Regex.Escape(text) + @"""";
        await game.RepeatUntilAsync(() => game.ClickAsync(point), pattern);
        await game.CaptureUntilAsync(Path.Combine(Shots, name + "-toast.png"), ToastReadable, $"the toast \"{text}\" readable");
    }

    /// <summary>White text across the toast's band on its dark fill.</summary>
    private static bool ToastReadable(WindowImage image) =>
        Share(image, ToastText, IsToastText) > 0.08 && Share(image, ToastFill, IsToastFill) > 0.9;

    private static bool IsToastText(int r, int g, int b) => r > 235 && g > 235 && b > 235;

    private static bool IsToastFill(int r, int g, int b) => r < 70 && g < 70 && b < 80;

    private static bool IsCloseGrey(int r, int g, int b) => r is > 90 and < 150 && g is > 100 and < 160 && b is > 125 and < 185;
}
