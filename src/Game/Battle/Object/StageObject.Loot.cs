namespace Vortane.QX;

// The loot of a fallen enemy (never in a duel, only with a spawn row): the spawn row's and the unit
// row's drops, or the damage race's own list in that stage.
public partial class StageObject
{
    public void DropItem()
    {
        var record = VNRecord.battleRecord;
        var mode = record?.selectMode ?? StageType.Normal;
        if (campType != BattleCamp.Enemy || mode == StageType.PVP || respawnInfo is null)
            return;
        var results = new List<DropResult>();
        if (mode == StageType.DPS)
        {
            foreach (var info in record?.selectStageInfo?.dps_dgData?.dropInfo ?? [])
                results.AddRange(info.Drop());
        }
        else
        {
            if (respawnInfo.dropInfo is { } spawnDrops)
                results.AddRange(spawnDrops.Drop());
            if (mUnit?.data?.dropInfo is { } unitDrops)
                results.AddRange(unitDrops.Drop());
        }
        BattleLoot.Pay(results, new BattleLoot.LootSource(Transform.Position, "monster", mUnit?.ExportData(true), false));
    }
}
