/*
 * Runs three window tests on one pattern: save a player's records in the data folder, start the
 * game on it, walk by clicks or key presses that repeat until a log line or a capture confirms
 * them, then check the log, the pixels or the saved file. The saving has to come before the start.
 * The weapon test's player is built here: SaveFirstWeaponPlayer sets up tables and statics through
 * WithTables, SaveFirstWeapon chooses the robot and its part, and the row they return tells the
 * test which name and colour to expect.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// A new player's robot room: the first stage's weapon worn by a starting robot, single core attempts one after
// another, and the robot status of a long press closed with the back key.
public sealed partial class WindowTests
{
    /// <summary>
    /// WeaponSlot lies inside WeaponPlaceArea below, so the click and the colour checks meet the
    /// same place; move them together.
    /// </summary>
    private static readonly (int X, int Y) WeaponSlot = (613, 471), FirstFormationPlace = (268, 170);

    // The robot status's OK button.
    private static readonly (int X, int Y, int W, int H) StatusOkArea = (350, 562, 150, 30);

    // The weapon place of the robot room's status panel: its pale blue plus while empty, the part's grade-coloured icon once worn.
    private static readonly (int X, int Y, int W, int H) WeaponPlaceArea = (603, 450, 46, 46);

    /// <summary>
    /// Bounded on both sides in red and green: (150, 165, 210) counts as the plus, while white
    /// fails on its red.
    /// </summary>
    private static bool IsPlus(int r, int g, int b) => b > 190 && r is > 120 and < 175 && g is > 140 and < 190;


    [WindowFact]
    public async Task A_weapon_the_first_stage_drops_is_worn_by_a_starting_robot_and_raises_its_power()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        var weapon = SaveFirstWeaponPlayer(data);
        // The content's English name, and the grade's colour its icon is drawn in.
        var (name, colour) = ($"Weapon Mk.{weapon.grade}", Color.FromHex(UIManager.Grade_ColorText[weapon.grade])!.Value);
        // Within 40 of the grade's colour in each channel: a red of 200 accepts 161 to 239, which
        // leaves room for shading in the icon.
        bool IsGradeColour(int r, int g, int b) => Math.Abs(r - colour.R) < 40 && Math.Abs(g - colour.G) < 40 && Math.Abs(b - colour.B) < 40;
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(RobotTab), @"\[RobotScreen\] Shown with [1-9]\d* robots");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPick), @"\[RobotScreen\] .+ picked, level \d+");
        // Seeing the plus first proves the place empty, so the grade's colour found there later
        // comes from the part put on in between.
        await game.CaptureUntilAsync(Path.Combine(folder, "weapon-place-empty.png"), image => Share(image, WeaponPlaceArea, IsPlus) > 0.05, "the empty weapon place");
        await game.RepeatUntilAsync(() => game.ClickAsync(WeaponSlot), @"\[PartsListPopup\] Shown for Weapon with 1 parts");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(folder, "weapon-chosen.png"),
            image => Share(image, EquipButtonArea, IsGold) > 0.3, "the equip button lit for the weapon");
        // The name is escaped because the dot in "Mk." would otherwise match any character. Groups
        // 2 and 3 are the power before and after.
        var worn = await game.RepeatUntilAsync(() => game.ClickAsync(PartsEquipButton),
            @"\[PartsListView\] Weapon of (.+): " + Regex.Escape(name) + @", power ([\d.]+) -> ([\d.]+)");
        await game.WaitForAsync(@"\[UIManager\] Window PartsListPopup is closed");
        var room = await game.CaptureUntilAsync(Path.Combine(folder, "weapon-place-worn.png"),
            image => Share(image, WeaponPlaceArea, IsGradeColour) > 0.1, "the weapon in its place");

        var (before, after) = (Reading(worn.Groups[2].Value), Reading(worn.Groups[3].Value));
        Assert.True(after > before, $"power {before} -> {after}:\n{game.Log}");
        Assert.True(Share(room, WeaponPlaceArea, IsGradeColour) > 0.1, $"the weapon place shows no part:\n{game.Log}");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    [WindowFact]
    public async Task Three_single_core_attempts_follow_one_another_without_reopening_the_screen()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        var part = SaveCorePlayer(data, CoreStones);
        // The wait for attempt 3 below accepts only "broken False", so another seed may lead to
        // results this test does not accept.
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data, "--seed", "50");

        await game.RepeatUntilAsync(() => game.ClickAsync(RobotTab), @"\[RobotScreen\] Shown with [1-9]\d* robots");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPick), @"\[RobotScreen\] .+ picked, level \d+");
        await game.RepeatUntilAsync(() => game.ClickAsync(EngineSlot), @"\[PartsListPopup\] Shown for Engine with 1 parts");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(folder, "core-single-button.png"),
            image => Share(image, CoreButtonArea, IsGold) > 0.3, "the core button of the worn part");
        await game.RepeatUntilAsync(() => game.ClickAsync(CoreButton), @"\[UIManager\] Window PartsCoreReinforcePopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "core-single-screen.png"),
            image => Share(image, CoreRates, IsLight) > 0.005 && Share(image, CoreReinforceArea, IsGold) > 0.3, "the core screen with its lit button");

        // Attempt 1 waits for zero shown results and passes at once; attempt 2 waits for one and
        // attempt 3 for two, so no press falls into the result of the attempt before.
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            // The button is dark while an attempt's result plays and takes a press again once the result has shown.
            await game.WaitForCountAsync(@"\[CoreReinforceUI\] Result -?\d+ shown, reinforce button enabled: True", attempt - 1);
            await game.CaptureUntilAsync(Path.Combine(folder, $"core-single-{attempt}-ready.png"),
                image => Share(image, CoreReinforceArea, IsGold) > 0.3, $"the reinforce button lit before attempt {attempt}");
            // A further press could start another attempt and upset the numbering, so this step
            // uses PressOnceAsync where the walk to the screen repeats its clicks.
            await game.PressOnceAsync(() => game.ClickAsync(CoreReinforceButton), $@"\[CoreReinforceUI\] Attempt {attempt}: result");
        }
        // The result may be negative, hence the optional minus. Group 1 is the core level after
        // the attempt, kept for the comparison with the saved part.
        var last = await game.WaitForAsync(@"\[CoreReinforceUI\] Attempt 3: result -?\d+, core level \d+ -> (\d+), broken False; saved on the device: True");
        await game.CaptureUntilAsync(Path.Combine(folder, "core-single-after.png"),
            image => Share(image, CoreReinforceArea, IsGold) > 0.3, "the reinforce button lit after three attempts");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotContain("Automatic mode started", log);
        // Read after the game has ended: the level last logged must be the one a new start would
        // load.
        Assert.Equal(int.Parse(last.Groups[1].Value, CultureInfo.InvariantCulture), LoadPart(data, part).coreReinforce);
    }

    [WindowFact]
    public async Task The_robot_status_of_a_long_press_in_the_formation_closes_with_the_back_key()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(FormationButton), @"\[RobotEquipList\] Shown for Normal with 3 robots");
        await game.CaptureUntilAsync(Path.Combine(folder, "status-formation.png"), image => FormationFrameShare(image) > 0.5 && FirstPlaceShare(image) > 0.05, "the formation popup in place");
        // Held until the status opens, then let go.
        await game.RepeatUntilAsync(() => game.HoldAsync(FirstFormationPlace), @"\[UIManager\] Window RobotStatusScreen is open");
        await game.ReleaseAsync();
        await game.WaitForAsync(@"\[RobotStatusPopup\] Showing 1 robots to browse");
        await game.CaptureUntilAsync(Path.Combine(folder, "status-browse.png"), image => Share(image, StatusOkArea, IsGold) > 0.5, "the robot status over the formation");

        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window RobotStatusScreen is closed");
        // Both conditions count: little gold at the OK button means the status has gone, and the
        // frame means the formation under it was not closed as well.
        var back = await game.CaptureUntilAsync(Path.Combine(folder, "status-closed.png"),
            image => Share(image, StatusOkArea, IsGold) < 0.05 && FormationFrameShare(image) > 0.5, "the formation popup again");
        Assert.True(FormationFrameShare(back) > 0.5, $"the formation is gone with the status:\n{game.Log}");
        // Escape is pressed repeatedly, and a press with nothing left to close can bring up the
        // quit question; its absence shows that no press went that far.
        Assert.DoesNotContain("Window ExitPopup is open", game.Log);

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>
    /// The invariant culture reads "12.5" alike on a machine whose own decimal sign is a comma.
    /// </summary>
    private static double Reading(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A new player's starting robots and one weapon part of the first stage's parts mix that one of them
    /// wears, that robot first in the room's list, saved through the records; the weapon's row.
    /// </summary>
    private ItemData SaveFirstWeaponPlayer(string data)
    {
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        // The drop and unit tables are looked up while the player is built, and WithTables also
        // resets the game's statics, so the record has to be made and handed to the hub inside
        // this call.
        var weapon = WithTables(() =>
        {
            var robots = new RobotRecord();
            robots.AddDefaultData();
            // The room lists the hub's formation first, as the game holds it.
            VNRecord.robotRecord = robots;
            return SaveFirstWeapon(store, robots);
        });
        // Saved once, after all three records have been set in the store.
        store.Save();
        return weapon;
    }

    /// <summary>
    /// Expects to run inside WithTables with the given robots already set as the hub's record,
    /// because the list's order depends on that formation. Leaves the saving of the store to its
    /// caller.
    /// </summary>
    private static ItemData SaveFirstWeapon(PreferenceStore store, RobotRecord robots)
    {
        const int FirstStagePartsMix = 5111;
        // A function and not a stored list: each call sorts anew, so a level just raised shows in
        // the order.
        List<Robot> List() => robots.robotInv.GetRobotList_SortingEquip(RobotEquipSlotType.Normal, RobotInventory.RobotFilterMask.None, null);
        var weapons = DropTable.GetData(FirstStagePartsMix)!.GetDropItems(ItemTable.ItemType.Parts).Where(p => p.partsType == ItemTable.PartsType.Weapon).ToList();
        // The starting robot a first-stage weapon fits, levelled until it leads the room's list.
        var wearer = List().FirstOrDefault(r => weapons.Any(p => p.weaponType == r.weaponType))
            ?? throw new InvalidOperationException($"no weapon of the first stage fits a starting robot: {string.Join(", ", weapons.Select(w => $"{w.id} {w.weaponType}"))}");
        // A wearer already in front keeps its level. Otherwise one at level 1 is set to 2, the
        // list is sorted again, then 3, and so on until it leads or has reached level 10.
        for (var level = wearer.level + 1; List()[0] != wearer && level <= 10; level++)
            wearer.SetLevel(level);
        // Fails here if level 10 was not enough, since the test clicks the first robot and would
        // otherwise open one the weapon may not fit.
        Assert.Same(wearer, List()[0]);
        // A match is certain, as the wearer was chosen for having one among these weapons.
        var row = weapons.First(p => p.weaponType == wearer.weaponType);
        var items = new ItemRecord();
        // The part only goes into the inventory; no robot is given it here, so the test finds the
        // weapon place empty and one part in the list.
        items.partsInv.AddParts(new PartsItem(row, row.itemLv_min, 0, 0), false);
        store.SetString(PartsInventory.RecordKey, items.partsInv.ExportDeviceCopy());
        store.SetString(RobotRecord.RecordKey, robots.ExportDeviceCopy());
        store.SetString(OptionRecord.RecordKey, new OptionRecord { isOnSleep = false }.ExportDeviceCopy());
        return row;
    }
}
