using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;

namespace Vortane.QX;

public sealed partial class StageData
{
    private static readonly RespawnType[] PreviewOrder = [RespawnType.hiddenBoss, RespawnType.boss, RespawnType.semiBoss, RespawnType.enemy];

    /// <summary>Each unit that can appear, once, at its kind's highest level; bosses first.</summary>
    public List<Enemy> GetEnemyList()
    {
        var result = new List<Enemy>();
        foreach (var kind in PreviewOrder)
        {
            foreach (var spawn in respawnDatas[kind])
            {
                if (BODataTable.GetUnitData(spawn.respawnObjID) is { } unit && result.TrueForAll(e => e.dataID != unit.id))
                    result.Add(new Enemy(unit, respawnLevelRange[kind].maxLevel, spawn));
            }
        }
        return result;
    }

    public UnitData? GetBossData() => FirstUnit(RespawnType.boss);

    public UnitData? GetHiddenBossData() => FirstUnit(RespawnType.hiddenBoss);

    /// <summary>The drops of the first ordinary enemy (the offline reward rolls them); null when it has none.</summary>
    public DropInfo? GetEnemyDropInfo() =>
        respawnDatas[RespawnType.enemy].FirstOrDefault()?.dropInfo is { GroupCount: > 0 } drops ? drops : null;

    /// <summary>The items objects of one kind (every kind with OutOfIndex) can drop, by grade up, then id down.</summary>
    public List<ItemData> GetDropItems(RespawnType respawnType, ItemTable.ItemType filterType)
    {
        var all = respawnType == RespawnType.OutOfIndex;
        var result = new List<ItemData>();
        for (var kind = RespawnType.enemy; kind <= RespawnType.vestige; kind++)
        {
            if (!all && kind != respawnType)
                continue;
            var list = respawnDatas[kind];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].dropInfo is not { } drops)
                {
                    if (all)
                        Log.i(nameof(StageData), "DropInfo Null respawnType : " + EnumHelper.FastToString(kind) + " i : " + i + " id : " + id);
                    continue;
                }
                result.AddRange(drops.GetDropItems(filterType).Where(item => !result.Contains(item)));
            }
        }
        return result.OrderBy(item => item.grade).ThenByDescending(item => item.id).ToList();
    }

    private UnitData? FirstUnit(RespawnType kind) =>
        respawnDatas[kind].FirstOrDefault() is { } first ? BODataTable.GetUnitData(first.respawnObjID) : null;
}
