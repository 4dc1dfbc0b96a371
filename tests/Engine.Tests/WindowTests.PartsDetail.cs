namespace Engine.Tests;

// What the parts list's detail panel and the reinforce screen behind it show for one engine and nothing to feed it.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) PartsReinforceButton = (818, 543);

    // The detail's second status line (its icon and its value) and the panel under it; the reinforce screen's empty
    // text, whose second line holds the end of the reason.
    private static readonly (int X, int Y, int W, int H) SecondLineIcon = (754, 333, 22, 22), SecondLineValue = (960, 330, 80, 28),
        UnderStatusLines = (750, 365, 295, 120), EmptyMaterialText = (510, 360, 470, 20), EmptyMaterialReason = (705, 381, 80, 18);

    [WindowFact]
    public async Task An_engine_detail_lists_its_attack_speed_and_its_reinforce_screen_says_why_nothing_can_be_fed()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveParts(data, 10102);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(EngineSlot), @"\[PartsListPopup\] Shown for Engine with 1 parts");
        // An engine carries hit points and attack speed only: two lines, the second the attack speed's.
        var detail = await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(Shots, "engine-detail.png"),
            image => Share(image, EquipButtonArea, IsGold) > 0.3, "the equip button lit for the chosen part");
        Assert.True(Share(detail, SecondLineIcon, IsYellow) > 0.15, $"the second line is not attack speed\n{game.Log}");
        Assert.True(Share(detail, SecondLineValue, IsLight) > 0.02, $"the attack speed line has no value\n{game.Log}");
        Assert.True(Share(detail, UnderStatusLines, IsLight) < 0.005, $"lines of kinds an engine lacks are listed\n{game.Log}");

        await game.RepeatUntilAsync(() => game.ClickAsync(PartsReinforceButton), @"\[PartsReinforceUI\] Shown for Engine Mk\.1 with 0 materials");
        await game.CaptureUntilAsync(Path.Combine(Shots, "engine-reinforce.png"),
            image => Share(image, EmptyMaterialText, IsLight) > 0.03 && Share(image, EmptyMaterialReason, IsLight) > 0.02,
            "the reinforce screen saying why no part can be fed");
    }
}
