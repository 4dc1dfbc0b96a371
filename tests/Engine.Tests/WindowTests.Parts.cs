using System.Text.Json.Nodes;
using Vortane.QX;

namespace Engine.Tests;

// A part put into a robot's engine place through the parts list, from the robot room's status panel.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) EngineSlot = (703, 471), FirstPartCell = (118, 205), PartsEquipButton = (978, 543);

    // The list's empty band under the first row, the first card's name, and the detail panel's equip button.
    private static readonly (int X, int Y, int W, int H) PartsListBand = (80, 300, 560, 240), FirstCardName = (80, 244, 76, 14), EquipButtonArea = (915, 528, 125, 30);

    [WindowFact]
    public async Task A_part_slot_of_the_robot_room_opens_the_parts_list_and_a_part_equipped_there_is_saved_on_the_robot()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        var engine = SaveParts(data, 10102);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(EngineSlot), @"\[PartsListPopup\] Shown for Engine with 1 parts");

        // The popup slides in after its log line: capture until it stands with its card.
        var list = await game.CaptureUntilAsync(Path.Combine(folder, "parts-list.png"),
            image => Share(image, PartsListBand, IsPopupBlue) > 0.8 && Share(image, FirstCardName, IsLight) > 0.05, "the parts list with its card");
        Assert.True(Share(list, EquipButtonArea, IsGold) < 0.1, $"the equip button is lit with nothing chosen\n{game.Log}");

        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(folder, "parts-chosen.png"),
            image => Share(image, EquipButtonArea, IsGold) > 0.3, "the equip button lit for the chosen part");
        await game.RepeatUntilAsync(() => game.ClickAsync(PartsEquipButton), @"\[PartsListView\] Engine of (.+): Engine Mk\.1");
        await game.WaitForAsync(@"\[UIManager\] Window PartsListPopup is closed");

        // Quitting saves the records.
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var saved = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(data, "preferences.json")))!.AsObject();
        var robots = JsonNode.Parse(Convert.FromBase64String(saved["RobotRecord"]!["text"]!.GetValue<string>()))!;
        var held = JsonNode.Parse(robots["robotInv"]!.GetValue<string>())!["hasRobots"]!.AsArray();
        var wearers = held.Where(r => r![Robot.SlotColumn(ItemTable.PartsType.Engine)]?.GetValue<string>() == engine).ToList();
        Assert.True(wearers.Count == 1, $"{wearers.Count} robots wear the engine:\n{robots}");
    }

    // The player's parts, new and unreinforced, saved in the data folder as the game saves its parts inventory; the key of the first.
    // A saved part without its reinforcement reads as reinforced once, so it is written.
    private string SaveParts(string data, params int[] ids)
    {
        var (copy, first) = WithTables(() =>
        {
            var inventory = new PartsInventory();
            foreach (var id in ids)
                inventory.AddParts(new PartsItem(new JsonObject { ["key"] = Guid.NewGuid().ToString(), ["did"] = id, ["ilv"] = 8, ["r"] = 0 }), false);
            return (inventory.ExportDeviceCopy(), inventory.hasItems[0].key);
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(PartsInventory.RecordKey, copy);
        store.Save();
        return first;
    }

    private static bool IsPopupBlue(int r, int g, int b) => Math.Abs(r - g) < 24 && b > r && b < 110;

    private static bool IsLight(int r, int g, int b) => r > 150 && g > 150 && b > 150;
}
