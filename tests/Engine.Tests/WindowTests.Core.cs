using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Desktop.Scenes.Battle;
using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// A grade-6 engine at its top gauge level, worn by the first robot, core-reinforced in automatic mode
// from the parts list's core button until the hyper core stones run out.
public sealed partial class WindowTests
{
    private const int CoreStones = 6;

    // A broken engine's core level and the repair scrolls its player holds.
    private const int BrokenCoreLevel = 11, RepairScrolls = 5;

    private static readonly (int X, int Y) CoreButton = (818, 543), AutoCheckBox = (800, 430), CoreReinforceButton = (983, 492);

    // The parts list's core button; the core screen's rate lines, reinforce button and check box.
    private static readonly (int X, int Y, int W, int H) CoreButtonArea = (755, 530, 125, 28), CoreRates = (780, 140, 200, 140),
        CoreReinforceArea = (920, 478, 125, 28), AutoCheckArea = (777, 420, 20, 20);

    [WindowFact]
    public async Task The_core_screen_opens_from_a_worn_part_and_its_automatic_mode_saves_every_attempt_until_the_stones_run_out()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        var part = SaveCorePlayer(data, CoreStones);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data, "--seed", "50");
        var screen = await OpenCoreScreenAsync(game);
        Assert.True(Share(screen, AutoCheckArea, IsCheckOn) < 0.05, $"the automatic mode is ticked on a new device\n{game.Log}");

        await StartAutomaticCoreAsync(game);
        var end = await game.WaitForAsync(@"\[CoreReinforceUI\] Automatic mode ended after (\d+) attempts at core level (\d+)", TimeSpan.FromSeconds(90));
        await game.CaptureAsync(Path.Combine(folder, "core-screen-after.png"));

        var log = game.Log;
        var made = int.Parse(end.Groups[1].Value, CultureInfo.InvariantCulture);
        var level = int.Parse(end.Groups[2].Value, CultureInfo.InvariantCulture);
        var attempts = Regex.Matches(log, @"\[CoreReinforceUI\] Attempt \d+: result -?\d+, core level \d+ -> (\d+), broken False; saved on the device: (\w+)");
        // Levels 0 to 4 cost 1, 1, 2, 2 and 2 stones: six stones pay for four to six attempts.
        Assert.True(made is >= 4 and <= 6, $"{made} attempts:\n{log}");
        Assert.Equal(made, attempts.Count);
        Assert.All(attempts, a => Assert.Equal("True", a.Groups[2].Value));
        Assert.Equal(level, int.Parse(attempts[^1].Groups[1].Value, CultureInfo.InvariantCulture));
        Assert.DoesNotContain("Attempt refused", log);

        await game.SignalAsync("TERM");
        var (exitCode, _) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var saved = LoadPart(data, part);
        Assert.Equal(level, saved.coreReinforce);
        Assert.Equal(6, saved.reinforce);
    }

    private static bool IsCheckOn(int r, int g, int b) => g > 180 && r < 140 && b < 170;

    /// <summary>
    /// From the battle scene's start to the core screen of the first robot's worn engine; the screen as it
    /// stands, its reinforce button lit (a broken part's repair button, blue, stands there instead).
    /// </summary>
    private async Task<WindowImage> OpenCoreScreenAsync(RunningGame game, bool broken = false)
    {
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");
        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(EngineSlot), @"\[PartsListPopup\] Shown for Engine with 1 parts");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(folder, "core-button.png"),
            image => Share(image, CoreButtonArea, IsGold) > 0.3, "the core button of the worn part");
        await game.RepeatUntilAsync(() => game.ClickAsync(CoreButton), @"\[UIManager\] Window PartsCoreReinforcePopup is open");

        // The screen slides in after its log line: capture until its rates and its lit button stand.
        return await game.CaptureUntilAsync(Path.Combine(folder, "core-screen.png"),
            image => Share(image, CoreRates, IsLight) > 0.005 && Share(image, CoreReinforceArea, broken ? IsBlueButton : IsGold) > 0.3, "the core screen with its rates");
    }

    /// <summary>Ticks the core screen's automatic mode and starts it once its button is lit: every attempt saves on the device.</summary>
    private async Task StartAutomaticCoreAsync(RunningGame game)
    {
        await game.RepeatUntilAsync(() => game.ClickAsync(AutoCheckBox), Path.Combine(folder, "core-auto-ticked.png"),
            image => Share(image, AutoCheckArea, IsCheckOn) > 0.08, "the automatic mode ticked");
        await game.CaptureUntilAsync(Path.Combine(folder, "core-auto-ready.png"), image => Share(image, CoreReinforceArea, IsGold) > 0.3, "the reinforce button lit");
        await game.PressOnceAsync(() => game.ClickAsync(CoreReinforceButton), @"\[CoreReinforceUI\] Automatic mode started");
    }

    /// <summary>
    /// A new player's robots, the first of the room's list wearing a grade-6 engine at its top gauge level,
    /// gold to spare and <paramref name="stones"/> hyper core stones, saved through the records; the engine's key.
    /// A <paramref name="broken"/> engine broke at <see cref="BrokenCoreLevel"/> and comes with <see cref="RepairScrolls"/> repair scrolls.
    /// </summary>
    private string SaveCorePlayer(string data, int stones, bool broken = false)
    {
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        var key = WithTables(() =>
        {
            var items = new ItemRecord();
            var engine = new PartsItem(ItemTable.GetItem(10602)!, 8, 6, broken ? BrokenCoreLevel : 0);
            items.partsInv.AddParts(engine, false);
            items.useItemInv.AddItem(ItemTable.GetItem((int)VNWealth.WealthType.hyperCoreStone)!, stones, false);
            if (broken)
            {
                engine.SetBroken(true);
                items.useItemInv.AddItem(ItemTable.GetItem((int)VNWealth.WealthType.scroll_2)!, RepairScrolls, false);
            }
            var robots = new RobotRecord();
            robots.AddDefaultData();
            var first = robots.robotInv.GetRobotList_SortingEquip(RobotEquipSlotType.Normal, RobotInventory.RobotFilterMask.None, null)[0];
            first.EquipParts(ItemTable.PartsType.Engine, engine, false);
            var wealth = new VNWealth();
            wealth.IncreaseWealth(VNWealth.WealthType.gold, 5_000_000, false, false);
            store.SetString(PartsInventory.RecordKey, items.partsInv.ExportDeviceCopy());
            store.SetString(items.useItemInv.key, items.useItemInv.ExportDeviceCopy());
            store.SetString(RobotRecord.RecordKey, robots.ExportDeviceCopy());
            store.SetString(VNWealth.RecordKey, wealth.ExportDeviceCopy());
            store.SetString(OptionRecord.RecordKey, new OptionRecord { isOnSleep = false }.ExportDeviceCopy());
            return engine.key;
        });
        store.Save();
        return key;
    }

    /// <summary>The part of the key in the parts inventory the game saved.</summary>
    private PartsItem LoadPart(string data, string key)
    {
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(data, Preferences.FileName)))!.AsObject();
        var copy = saved[PartsInventory.RecordKey]!["text"]!.GetValue<string>();
        return WithTables(() =>
        {
            var inventory = new PartsInventory();
            Assert.True(inventory.ImportDeviceCopy(copy));
            return inventory.FindParts(key) ?? throw new InvalidOperationException($"no part {key} saved");
        });
    }
}
