using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;

namespace Vortane.QX;

/// <summary>The waves a stage row sends, drawn from its spawn lists into the run state of a wave.</summary>
public static class StageWaves
{
    /// <summary>A random wave: the kind rolled from the percent weights, the rest of 100 being ordinary.</summary>
    public static WaveInfo GetNextWave(this StageData stage)
    {
        var roll = Util.RandFloat(0, 100);
        var kind = RespawnType.enemy;
        foreach (var candidate in StageData.RandomWaveKinds)
        {
            var weight = stage.waveTypeRatio.GetValueOrDefault(candidate);
            if (roll < weight)
            {
                kind = candidate;
                break;
            }
            roll -= weight;
        }
        return stage.GetWaveInfo(kind);
    }

    /// <summary>The wave of a wave type: the spawn kind of the same number (ordinary for any other), typed as asked.</summary>
    public static WaveInfo GetWaveInfo(this StageData stage, WaveType waveType)
    {
        var kind = waveType is >= WaveType.SemiBoss and <= WaveType.Search ? (RespawnType)(int)waveType : RespawnType.enemy;
        var wave = stage.GetWaveInfo(kind);
        wave.SetWaveType(waveType);
        return wave;
    }

    /// <summary>
    /// A wave of one spawn kind. The draws come in a fixed order: the count, then the special kind's
    /// level and pick, then each ordinary enemy's level and pick. At most five enemies enter first;
    /// the rest come one per death through <see cref="StageData.GetRespawnEnemy"/>.
    /// </summary>
    public static WaveInfo GetWaveInfo(this StageData stage, RespawnType respawnType)
    {
        if (respawnType == RespawnType.vestige)
        {
            var found = stage.Pick(RespawnType.vestige);
            var vestige = found is not null && VestigeTable.GetData(found.respawnObjID) is { } row ? new Vestige(row, found) : null;
            return new WaveInfo(stage, WaveType.Search, 0, [], vestige);
        }

        var isSpecial = respawnType is RespawnType.semiBoss or RespawnType.boss or RespawnType.hiddenBoss;
        var kind = isSpecial ? respawnType : RespawnType.enemy;
        var count = stage.appearCountInfos[kind].GetAppearCount();
        var slots = Math.Min(count, StageData.MaxAppearSlots);
        var enemies = new List<Enemy>();
        if (isSpecial && stage.MakeEnemy(kind, stage.respawnLevelRange[kind].GetLevel()) is { } boss)
        {
            enemies.Add(boss);
            slots--;
        }
        for (var i = 0; i < slots; i++)
        {
            if (stage.GetRespawnEnemy() is { } enemy)
                enemies.Add(enemy);
        }
        // Without ordinary enemies to draw, later entries could never come and the wave would never end.
        if (!stage.CanPick(RespawnType.enemy))
            count = enemies.Count;
        return new WaveInfo(stage, (WaveType)(int)kind, count, enemies, null);
    }

    /// <summary>The damage-race wave: one boss at the given level.</summary>
    public static WaveInfo GetDPSWaveInfo(this StageData stage, int level)
    {
        var boss = stage.MakeEnemy(RespawnType.boss, level);
        return new WaveInfo(stage, WaveType.Boss, boss is null ? 0 : 1, boss is null ? [] : [boss], null);
    }
}
