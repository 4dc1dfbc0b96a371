/*
 * Prepares what tests of part modding share: three table rows written by the constructor, and
 * helpers that put parts, kits and gold into the player's records, read totals back and open a
 * window. The rows depend on one another, since the kit names the group by its reward_id and the
 * group reaches the option by type and grade. The tables are static and outlive the fixture, so
 * Dispose has to take out the rows that the constructor put in.
 */
using Game.Tests.Screens.Widgets;

namespace Game.Tests.Screens.Parts;

/// <summary>
/// The item widget fixture with the modding rows used here: 10601 is a grade-6 weapon, 10602 a grade-6
/// engine, 10501 a grade-5 weapon; slots open at core levels 5, 10 and 15. It adds a kit whose group
/// holds only an option for legs, so nothing it gives fits any other part.
/// </summary>
public class ModdingFixture : ItemWidgetFixture
{
    public const int Weapon6 = 10601;
    public const int Engine6 = 10602;
    public const int Weapon5 = 10501;
    public const int AttackKit = 14801;
    public const int WeaponOnlyOption = 70001;
    public const int AnyPartOption = 70013;
    public const int LegKit = 14898;
    public const int LegGroup = 9998;
    public const int LegOption = 79998;

    public ModdingFixture()
    {
        ModOptionTable.optionList[LegOption] = new ModOptionData(new JSONObject(
            $$"""{"id":{{LegOption}},"name":"Leg only","grade":1,"optionType":7,"targetType":"4","statusType":4,"statusValue":5}"""));
        // The row carries no option id: its type 7 and grade 1 match the optionType and grade of
        // the option above, so a change to one row needs the same change in the other.
        ModOptionTable.groupList[LegGroup] = new ModOptionGroup(new JSONObject(
            $$"""{"id":{{LegGroup}},"optionType":7,"targetGrade":"1","targetRatio":"100"}"""));
        ItemTable.datas[ItemTable.ItemType.UseItem][LegKit] = new ItemData(ItemTable.ItemType.UseItem, new JSONObject(
            $$"""{"id":{{LegKit}},"name":"Leg kit","grade":1,"group":1,"icon":"icon_shop_remodel_kit_1","reward_type":130,"reward_id":{{LegGroup}},"reward_value":1,"need_gold":100}"""));
    }

    public VNWealth Wallet => VNRecord.wealth!;

    public long Gold => Wallet.GetWealth(VNWealth.WealthType.gold);

    public PartsItem Part(int id, int core)
    {
        // Setting the core level directly lets a test ask for 5, 10 or 15 and have slots open
        // without running any reinforcement.
        var part = Items.partsInv.AddParts(Row(id), false);
        part.coreReinforce = core;
        return part;
    }

    public Item Kit(int id, int count) => Items.AddItem(Row(id), count, false)[0]!;

    public Item OptionKit(int optionId, int count) => Items.AddItem(ModOptionTable.GetOption(optionId)!, count)!;

    public long Moddings => VNRecord.questRecord!.GetRecord(PeriodType.Total, RecordType.parts_modding, 0);

    public long Exports => VNRecord.questRecord!.GetRecord(PeriodType.Total, RecordType.parts_option_export, 0);

    public void GiveGold(long amount) => Wallet.IncreaseWealth(VNWealth.WealthType.gold, amount, false, false);

    public T Open<T>(UIManager.UIWindowType type, params object[] datas)
        where T : Component
    {
        // The null-forgiving marks check nothing, so a type whose window lacks a T shows up as a
        // null at its first use.
        var popup = UI.SpawnUIScreen(type, true, datas)!.GetComponent<T>()!;
        Host.RunFor(1f);
        return popup;
    }

    public override void Dispose()
    {
        ModOptionTable.optionList.Remove(LegOption);
        ModOptionTable.groupList.Remove(LegGroup);
        ItemTable.datas[ItemTable.ItemType.UseItem].Remove(LegKit);
        base.Dispose();
    }
}
