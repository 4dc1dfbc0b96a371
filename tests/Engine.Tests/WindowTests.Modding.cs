using System.Text.Json.Nodes;
using Vortane.QX;

namespace Engine.Tests;

// An option put into a grade-6 part with a kit, from the robot room's part place through the parts list and the modding popup.
public sealed partial class WindowTests
{
    private const int ModdedEngine = 10602;
    private const int HpOptionKit = 70013;
    private const int FirstModKit = 14801;

    private static readonly (int X, int Y) DetailModdingButton = (968, 254), FirstSlotModding = (934, 191), HpKitCell = (226, 275), UseKitButton = (829, 529);

    // The use button of the chosen kit, the grade mark of the slot shown at the top of the slot popup, the marker column of the engine place.
    private static readonly (int X, int Y, int W, int H) UseKitArea = (720, 515, 220, 30), SlotMark = (132, 110, 40, 40), EngineMarker = (676, 471, 4, 5);

    // The upper left of the first kit cell's picture: inside a round kit, beside the arms of the empty card's plus.
    private static readonly (int X, int Y, int W, int H) FirstKitPictureCorner = (123, 260, 5, 5);

    [WindowFact]
    public async Task A_kit_chosen_in_the_modding_slot_popup_puts_its_option_into_the_open_slot_of_a_grade_6_part()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveModdingPlayer(data);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(EngineSlot), @"\[PartsListPopup\] Shown for Engine with 1 parts");
        await game.CaptureUntilAsync(Path.Combine(folder, "parts-list.png"),
            image => Share(image, PartsListBand, IsPopupBlue) > 0.8 && Share(image, FirstCardName, IsYellow) > 0.05, "the parts list with the grade-6 card");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(folder, "parts-chosen.png"),
            image => Share(image, EquipButtonArea, IsGold) > 0.3, "the grade-6 part chosen");

        await game.RepeatUntilAsync(() => game.ClickAsync(DetailModdingButton), @"\[UIManager\] Window PartsModPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstSlotModding), @"\[UIManager\] Window PartsModSlotPopup is open");
        // Before any tap the grey first mod kit shows its own round picture, not the empty card's plus.
        await game.CaptureUntilAsync(Path.Combine(Shots, "kits.png"), image => Share(image, FirstKitPictureCorner, (r, g, b) => r > 150 && g > 150 && b > 150) > 0.8, "the first mod kit's picture");
        await game.RepeatUntilAsync(() => game.ClickAsync(HpKitCell), Path.Combine(folder, "kit-chosen.png"),
            image => Share(image, UseKitArea, IsGold) > 0.3, "the use button lit for the chosen kit");
        await game.PressOnceAsync(() => game.ClickAsync(UseKitButton), $@"\[PartsModSlotPopup\] Option {HpOptionKit} put into slot 0 with kit {HpOptionKit}, 0 left");

        // After the animation the slot shows its new option in the blue of its type.
        var modded = await game.CaptureUntilAsync(Path.Combine(folder, "modded.png"),
            image => Share(image, SlotMark, IsOptionBlue) > 0.5, "the slot holding the blue option");
        Assert.True(Share(modded, UseKitArea, IsGold) < 0.1, $"the use button is still lit after the last kit\n{game.Log}");

        // Back to the list, the part worn: its place in the room shows the option's marker.
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window PartsModSlotPopup is closed");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window PartsModPopup is closed");
        await game.RepeatUntilAsync(() => game.ClickAsync(PartsEquipButton), @"\[PartsListView\] Engine of (.+): Engine Mk\.6");
        await game.CaptureUntilAsync(Path.Combine(folder, "room.png"), image => Share(image, EngineMarker, IsOptionBlue) > 0.3, "the engine place with the option's marker");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // A grade-6 engine at core level 5 (its first slot open), one option kit and five grey mod kits, saved as the game saves its inventories.
    private void SaveModdingPlayer(string data)
    {
        var (parts, items) = WithTables(() =>
        {
            var parts = new PartsInventory();
            parts.AddParts(new PartsItem(new JsonObject { ["key"] = Guid.NewGuid().ToString(), ["did"] = ModdedEngine, ["ilv"] = 8, ["cr"] = 5 }), false);
            var items = new ItemRecord().useItemInv;
            var kit = new JsonObject { ["key"] = Guid.NewGuid().ToString(), ["did"] = HpOptionKit, ["cnt"] = 1 };
            var modKits = new JsonObject { ["key"] = Guid.NewGuid().ToString(), ["did"] = FirstModKit, ["cnt"] = 5 };
            Assert.True(items.ImportData(new JsonObject { ["hasItems"] = new JsonArray(kit, modKits).ToJsonString() }));
            Assert.Equal(2, items.hasItems.Count);
            return (parts.ExportDeviceCopy(), items.ExportDeviceCopy());
        });
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(PartsInventory.RecordKey, parts);
        store.SetString(new ItemRecord().useItemInv.key, items);
        store.Save();
    }

    private static bool IsOptionBlue(int r, int g, int b) => b > 180 && r < 140 && g > 120;
}
