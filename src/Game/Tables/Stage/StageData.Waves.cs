using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;

namespace Vortane.QX;

public sealed partial class StageData
{
    /// <summary>How many enemies of a wave enter at once.</summary>
    public const int MaxAppearSlots = 5;

    /// <summary>A random wave: the kind rolled from the percent weights, the rest of 100 being ordinary.</summary>
    public WaveInfo GetNextWave()
    {
        var roll = Util.RandFloat(0, 100);
        var kind = RespawnType.enemy;
        foreach (var candidate in RandomWaveKinds)
        {
            var weight = waveTypeRatio.GetValueOrDefault(candidate);
            if (roll < weight)
            {
                kind = candidate;
                break;
            }
            roll -= weight;
        }
        return GetWaveInfo(kind);
    }

    /// <summary>The wave of a wave type: the spawn kind of the same number (ordinary for any other), typed as asked.</summary>
    public WaveInfo GetWaveInfo(WaveType waveType)
    {
        var kind = waveType is >= WaveType.SemiBoss and <= WaveType.Search ? (RespawnType)(int)waveType : RespawnType.enemy;
        var wave = GetWaveInfo(kind);
        wave.SetWaveType(waveType);
        return wave;
    }

    /// <summary>
    /// A wave of one spawn kind. The draws come in a fixed order: the count, then the special kind's
    /// level and pick, then each ordinary enemy's level and pick. At most five enemies enter first;
    /// the rest come one per death through <see cref="GetRespawnEnemy"/>.
    /// </summary>
    public WaveInfo GetWaveInfo(RespawnType respawnType)
    {
        if (respawnType == RespawnType.vestige)
        {
            var found = Pick(RespawnType.vestige);
            var vestige = found is not null && VestigeTable.GetData(found.respawnObjID) is { } row ? new Vestige(row, found) : null;
            return new WaveInfo(this, WaveType.Search, 0, [], vestige);
        }

        var isSpecial = respawnType is RespawnType.semiBoss or RespawnType.boss or RespawnType.hiddenBoss;
        var kind = isSpecial ? respawnType : RespawnType.enemy;
        var count = appearCountInfos[kind].GetAppearCount();
        var slots = Math.Min(count, MaxAppearSlots);
        var enemies = new List<Enemy>();
        if (isSpecial && MakeEnemy(kind, respawnLevelRange[kind].GetLevel()) is { } boss)
        {
            enemies.Add(boss);
            slots--;
        }
        for (var i = 0; i < slots; i++)
        {
            if (GetRespawnEnemy() is { } enemy)
                enemies.Add(enemy);
        }
        // Without ordinary enemies to draw, later entries could never come and the wave would never end.
        if (!CanPick(RespawnType.enemy))
            count = enemies.Count;
        return new WaveInfo(this, (WaveType)(int)kind, count, enemies, null);
    }

    /// <summary>One ordinary enemy at a level of the ordinary range; null when the pick finds no unit.</summary>
    public Enemy? GetRespawnEnemy() => MakeEnemy(RespawnType.enemy, respawnLevelRange[RespawnType.enemy].GetLevel());

    /// <summary>The damage-race wave: one boss at the given level.</summary>
    public WaveInfo GetDPSWaveInfo(int level)
    {
        var boss = MakeEnemy(RespawnType.boss, level);
        return new WaveInfo(this, WaveType.Boss, boss is null ? 0 : 1, boss is null ? [] : [boss], null);
    }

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

    private bool CanPick(RespawnType respawnType) =>
        respawnDatas.TryGetValue(respawnType, out var list) && list.Count > 0 && list[^1].appearRatio > 0;

    private Enemy? MakeEnemy(RespawnType kind, int level)
    {
        var picked = Pick(kind);
        return picked is not null && BODataTable.GetUnitData(picked.respawnObjID) is { } unit ? new Enemy(unit, level, picked) : null;
    }
}
