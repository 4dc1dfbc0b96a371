using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;

namespace Vortane.QX;

public sealed partial class StageData
{
    /// <summary>How many enemies of a wave enter at once.</summary>
    public const int MaxAppearSlots = 5;

    /// <summary>One ordinary enemy at a level of the ordinary range; null when the pick finds no unit.</summary>
    public Enemy? GetRespawnEnemy() => MakeEnemy(RespawnType.enemy, respawnLevelRange[RespawnType.enemy].GetLevel());

    /// <summary>
    /// One weighted pick over a kind's list. An empty list, or one whose weights are all 0, picks
    /// nothing; that is logged, since the table asked for a kind it cannot give.
    /// </summary>
    public RespawnData? Pick(RespawnType respawnType)
    {
        if (!CanPick(respawnType))
        {
            Log.i(nameof(StageData), $"stage {id}: no {EnumHelper.FastToString(respawnType)} to spawn.");
            return null;
        }
        var list = respawnDatas[respawnType];
        var index = WeightedPick.Pick(list.Select(r => r.appearRatio).ToList());
        return index < 0 ? null : list[index];
    }

    /// <summary>The object a given roll selects: the first whose running total is strictly above it.</summary>
    public RespawnData? Pick(RespawnType respawnType, float roll)
    {
        var list = respawnDatas[respawnType];
        var index = WeightedPick.Pick(list.Select(r => r.appearRatio).ToList(), roll);
        return index < 0 ? null : list[index];
    }

    internal bool CanPick(RespawnType respawnType) =>
        respawnDatas.TryGetValue(respawnType, out var list) && list.Count > 0 && list[^1].appearRatio > 0;

    internal Enemy? MakeEnemy(RespawnType kind, int level)
    {
        var picked = Pick(kind);
        return picked is not null && BODataTable.GetUnitData(picked.respawnObjID) is { } unit ? new Enemy(unit, level, picked) : null;
    }
}
