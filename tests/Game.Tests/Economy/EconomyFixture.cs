/*
 * Builds a small, fixed economy on top of the records fixture, so tests can work out prices, rates
 * and stats by hand. The constructor seeds the random generator, writes the item files, loads the
 * item table, and then writes and loads the mod options and the reinforcement steps. Each file
 * must be written before its loader runs. The helpers give tests table rows, held parts and
 * currency from that setup.
 */
using Game.Tests.Records;
using static Game.Tests.Tables.TableFixture;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

/// <summary>
/// The records fixture with item rows for the economy: use items that back currencies, parts of
/// grades 1, 5, 6 and 7, two relics and a core-reinforcement ladder for grade 6, a grade 5 that always falls and a grade 7 that always breaks. The random
/// generator starts from a fixed state.
/// </summary>
public class EconomyFixture : RecordsFixture
{
    /// <summary>
    /// These ids are used both to write the rows below and to look them up in tests, so a constant
    /// needs a row with the same id.
    /// </summary>
    public const int Stack = 20001;
    public const int Receipt = 11001;
    public const int Weapon1 = 101;
    public const int BowPart1 = 102;
    public const int Engine5 = 501;
    public const int Weapon6 = 601;
    public const int Weapon7 = 701;
    public const int AtkRelic = 10400001;
    public const int HpRelic = 10400002;
    public const int Kit = 70001;

    public EconomyFixture()
    {
        // Fills sixteen state words with fixed, differing values, so random results repeat from
        // run to run. The cast keeps the low 32 bits: index 0 gives 11, index 1 gives 2246822530
        // and index 2 gives 198677753.
        Well512.SetState([.. Enumerable.Range(0, 16).Select(i => (uint)(i * 2246822519u + 11u))]);
        ItemTable.Clear();
        Write("Table/useItem",
            Row("id", "grade", "group", "sellPrice_gold"),
            Row(14001, 1, 0, 0), Row(14002, 1, 0, 0), Row(14602, 1, 0, 0), Row(14821, 1, 0, 0),
            Row(Item.OPTION_KIT_DEFAULT_ID, 1, Item.ModdingKitGroup, 0), Row(Stack, 2, 7, 30));
        Write("Table/productReceipt", Row("id", "grade", "group", "sellPrice_gold"), Row(Receipt, 3, 7, 1000));
        Write("Table/parts",
            Row("id", "grade", "tier", "partsType", "weaponType", "reinforce_exp", "need_reinforce_exp", "itemLv_min", "itemLv_max", "growth_min", "growth_max", "sellPrice_gold", "atk"),
            Row(Weapon1, 1, 1, "Weapon", "sword", 10, 50, 1, 5, 0.8, 1.2, 100, 12),
            Row(BowPart1, 1, 4, "Weapon", "bow", 10, 50, 1, 5, 0.8, 1.2, 100, 12),
            Row(Engine5, 5, 2, "Engine", "", 40, 50, 1, 5, 0.8, 1.2, 500, 30),
            Row(Weapon6, 6, 1, "Weapon", "sword", 60, 50, 1, 5, 0.8, 1.2, 600, 50),
            Row(Weapon7, 7, 1, "Weapon", "sword", 70, 50, 1, 5, 0.8, 1.2, 700, 60));
        // The first status of AtkRelic starts at 10 and grows by 2, so one upgrade reads as 12.
        Write("Table/relic",
            Row("id", "grade", "relic_status_0_type", "relic_status_0_value", "relic_status_0_increase", "relic_status_1_type", "relic_status_1_value", "relic_status_1_increase", "upgradePrice", "increasePrice", "maxUpgrade", "sellPrice_gold"),
            Row(AtkRelic, 2, 4, 10, 2, 2, 50, 5, 10, 5, 3, 500),
            Row(HpRelic, 2, 2, 100, 10, 0, 0, 0, 10, 5, 3, 400));
        // Loads the use items, receipts, parts and relics in one go, so their four files have to
        // be written by this point.
        ItemTable.LoadTable();
        Write("Table/modOption", Row("id", "grade", "optionType", "targetType", "statusType", "statusValue", "exporter", "exporterCnt"), Row(Kit, 1, 0, 0, 4, 3, 14821, 1));
        ModOptionTable.LoadTable();
        // Grade 6: three steps. Rates 50/30/15/5 for +1/0/-1/-10, so the cumulative ratios are 50, 80, 95, 100.
        Write(PartsReinforceTable.TableName,
            Row("grade", "step", "needGold", "needHyperCoreStone", "reinforce_result", "reinforce_result_ratio", "recorver_reinforce_HyperResetStone", "reset_cash", "reset_reward_gold", "reset_reward_HyperCoreStone", "powerBonus"),
            Row(1, 0, 10, 0, "1", "100", 0, 1, 1, 0, 0.1),
            Row(6, 0, 100, 1, "1/0/-1/-10", "50/30/15/5", 2, 5, 40, 1, 0.1),
            Row(6, 1, 200, 2, "1/0/-1/-10", "50/30/15/5", 3, 6, 80, 2, 0.1),
            Row(6, 2, 300, 3, "1/0/-1/-10", "50/30/15/5", 4, 7, 120, 3, 0.1),
            Row(5, 0, 10, 0, "-1", "100", 0, 1, 1, 0, 0.1),
            Row(7, 0, 10, 0, "-10", "100", 0, 1, 1, 0, 0.1),
            Row(7, 1, 10, 0, "-10", "100", 5, 1, 1, 0, 0.1));
        PartsReinforceTable.LoadTable();
        Items.partsInv.LoadStatus = 1;
        Items.relicInv.LoadStatus = 1;
        Items.useItemInv.LoadStatus = 1;
        Items.productReciptInv.LoadStatus = 1;
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so pass only ids that have a row above.
    /// </summary>
    public ItemData ItemRow(int id) => ItemTable.GetItem(id)!;

    /// <summary>
    /// Creates the part through the inventory, so the result is already held and can be found there
    /// by its key.
    /// </summary>
    public PartsItem Part(int id) => Items.partsInv.AddParts(ItemRow(id), false);

    /// <summary>
    /// Adds to the current balance instead of setting it, so tests must compare against the balance
    /// before the call or the starting amount.
    /// </summary>
    public void Give(WealthType type, long amount) => Wealth.IncreaseWealth(type, amount, false, false);
}
