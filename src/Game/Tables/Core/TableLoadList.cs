/*
 * Pairs each table's class name with its static loader and gives one call that drops the loaded
 * rows. The list holds delegates, so building it reads no file; a caller walks it from first to
 * last and invokes each Load. Rows stay in static containers of the table classes, and this class
 * keeps none itself. A table added to the list needs its own line in Clear as well, since Clear
 * does not walk the list.
 */
using Vortane.QX;

namespace Vortane;

/// <summary>Every downloaded table in its fixed load order; the records' constructors read these tables. <see cref="Clear"/> empties them all.</summary>
public static class TableLoadList
{
    /// <summary>
    /// Keep a table after those its rows read while being built. Name is the class name, not the
    /// file name: "GameConfig" here, while its loader opens "Table/gameConfig".
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action Load)> Tables =
    [
        (nameof(GameConfig), GameConfig.LoadTable),
        (nameof(ChallengeTable), ChallengeTable.LoadTable),
        (nameof(RandomShopTable), RandomShopTable.LoadTable),
        (nameof(UnitGrowthTable), UnitGrowthTable.LoadTable),
        (nameof(IntroTable), IntroTable.LoadTable),
        (nameof(BODataTable), BODataTable.LoadTable),
        (nameof(DailyRewardTable), DailyRewardTable.LoadTable),
        (nameof(VestigeTable), VestigeTable.LoadTable),
        (nameof(ActionTable), ActionTable.LoadTable),
        (nameof(SkillTable), SkillTable.LoadTable),
        (nameof(ItemTable), ItemTable.LoadTable),
        (nameof(DropTable), DropTable.LoadTable),
        (nameof(ProductTable), ProductTable.LoadTable),
        (nameof(QuestTable), QuestTable.LoadTable),
        (nameof(SkillBallTable), SkillBallTable.LoadTable),
        (nameof(StageTable), StageTable.LoadTable),
        (nameof(LaboTable), LaboTable.LoadTable),
        (nameof(LevelUpRewardTable), LevelUpRewardTable.LoadTable),
        (nameof(UnitLevelUpTable), UnitLevelUpTable.LoadTable),
        (nameof(PartsReinforceTable), PartsReinforceTable.LoadTable),
        (nameof(QualityResetTable), QualityResetTable.LoadTable),
        (nameof(DPSDGTable), DPSDGTable.LoadTable),
        (nameof(BuffTable), BuffTable.LoadTable),
        (nameof(EventTable), EventTable.LoadTable),
        (nameof(ModOptionTable), ModOptionTable.LoadTable),
        (nameof(StageDebuffTable), StageDebuffTable.LoadTable),
        (nameof(AttendanceTable), AttendanceTable.LoadTable),
        (nameof(MythBlueprintTable), MythBlueprintTable.LoadTable),
    ];

    /// <summary>Every table empty and unloaded, as before the first load.</summary>
    public static void Clear()
    {
        // Needed even before a reload: when the file gives no rows, LoadTable replaces only the
        // status block, so the old tuning values and lists would remain.
        GameConfig.Reset();
        ChallengeTable.datas.Clear();
        RandomShopTable.s_datas.Clear();
        UnitGrowthTable.datas.Clear();
        IntroTable.datas.Clear();
        BODataTable.Clear();
        DailyRewardTable.datas.Clear();
        VestigeTable.Data.Clear();
        ActionTable.UnloadTable();
        SkillTable.Clear();
        ItemTable.Clear();
        DropTable.dropDatas.Clear();
        ProductTable.Clear();
        QuestTable.Reset();
        SkillBallTable.s_datas.Clear();
        StageTable.stageDatas.Clear();
        LaboTable.Clear();
        LevelUpRewardTable.rewardDatas.Clear();
        UnitLevelUpTable.Data.Clear();
        PartsReinforceTable.datas.Clear();
        QualityResetTable.datas.Clear();
        DPSDGTable.datas.Clear();
        BuffTable.datas.Clear();
        EventTable.Clear();
        // This table keeps two containers, and both must be emptied together.
        ModOptionTable.optionList.Clear();
        ModOptionTable.groupList.Clear();
        StageDebuffTable.debuffDatas.Clear();
        AttendanceTable.datas.Clear();
        MythBlueprintTable.datas.Clear();
        // The last two tables have no entry in the load list, so clearing by that list alone would
        // miss them.
        PartsSlotTable.datas.Clear();
        SelectRewardTable.Datas.Clear();
    }
}
