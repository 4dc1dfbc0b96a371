using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// One wave of a running stage: the enemies on the field or about to enter (at most five at a time,
/// refilled as they die), the vestige of a search wave, how many enemies the wave has in all, and
/// whether it has ended and was won. Never a saved record of its own.
/// </summary>
public sealed class WaveInfo : BackendEntity
{
    public WaveInfo(StageData stageData, WaveType waveType, int enemyCount, List<Enemy> appearEnemy, Vestige? appearVestige)
    {
        stageDataID = stageData.id;
        this.waveType = waveType;
        this.enemyCount = enemyCount;
        this.appearEnemy = appearEnemy;
        appearCount = appearEnemy.Count;
        this.appearVestige = appearVestige;
    }

    public WaveInfo(JsonNode? data)
    {
        ImportData(data);
    }

    public WaveType waveType { get; set; }

    public List<Enemy> appearEnemy { get; set; } = [];

    public Vestige? appearVestige { get; set; }

    /// <summary>Enemies of the wave that have entered so far, those of the first list included.</summary>
    public int appearCount { get; set; }

    public int enemyCount { get; set; }

    public bool successWave { get; set; }

    public bool endWave { get; set; }

    public int stageDataID { get; set; } = -1;

    /// <summary>Enemies still to enter.</summary>
    public int remainEnemy => enemyCount - appearCount;

    /// <summary>The wave's stage row, or the running stage's when the id names none.</summary>
    public StageData? stageData => StageTable.GetStage(stageDataID) ?? VNRecord.battleRecord?.selectStageInfo?.data;

    public void SetWaveType(WaveType type) => waveType = type;

    /// <summary>Removes the dead enemy and, while the wave has more to send, draws and returns the next one.</summary>
    public Enemy? AppearEnemy(Enemy? dieEnemy)
    {
        if (dieEnemy is not null)
            appearEnemy.Remove(dieEnemy);
        if (appearCount >= enemyCount)
            return null;
        var next = stageData?.GetRespawnEnemy();
        // A pick that finds no unit still uses up one place, or a wave with a bad row would never end.
        appearCount++;
        if (next is not null)
            appearEnemy.Add(next);
        return next;
    }

    /// <summary>Replaces the dead enemies of the list, while the wave has more, and answers the list.</summary>
    public List<Enemy> GetRespawnEnemyList()
    {
        foreach (var dead in appearEnemy.Where(e => e.unitState == Unit.UnitState.Die).ToList())
            AppearEnemy(dead);
        return appearEnemy;
    }

    public void EndWave(bool isSuccess)
    {
        successWave = isSuccess;
        endWave = true;
    }

    /// <summary>Whether a restored wave can be fought on: an ended wave always; an open one needs enemies that all have their unit row.</summary>
    public bool IsValidAppearEnemyInfo() =>
        endWave || (appearEnemy.Count > 0 && appearEnemy.TrueForAll(e => e.data is not null));

    public override string ToString() =>
        "WaveType : " + EnumHelper.FastToString(waveType) + " appearEnemy Cnt : " + appearEnemy.Count
        + " appearCount : " + appearCount + " endWave : " + (endWave ? "True" : "False");

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = new JsonObject
        {
            ["stageDataID"] = stageDataID,
            ["waveType"] = (int)waveType,
            ["endWave"] = endWave ? 1 : 0,
            ["successWave"] = successWave ? 1 : 0,
            ["enemyCount"] = enemyCount,
            ["appearCount"] = appearCount,
            ["appearEnemy"] = new JsonArray([.. appearEnemy.Select(e => (JsonNode)e.ExportDataDic(true))]),
        };
        if (appearVestige is not null)
            json["appearVestige"] = appearVestige.ExportDataDic(true);
        return json;
    }

    /// <summary>Reads a stored wave: only its living enemies with a unit row come back, at most five.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        stageDataID = data.GetInt("stageDataID", -1);
        waveType = (WaveType)data.GetInt("waveType");
        endWave = data.GetInt("endWave") == 1;
        successWave = data.GetInt("successWave") == 1;
        appearCount = data.GetInt("appearCount");
        appearEnemy = [];
        if (data.Get("appearEnemy") is not null)
        {
            var stored = data.GetJSONList("appearEnemy");
            enemyCount = stored.Count;
            foreach (var entry in stored)
            {
                if (appearEnemy.Count >= StageData.MaxAppearSlots)
                    break;
                var enemy = new Enemy(entry);
                if (enemy.data is not null && enemy.unitState == Unit.UnitState.Idle)
                    appearEnemy.Add(enemy);
            }
        }
        appearVestige = data.GetJSONObject("appearVestige") is { } vestige ? new Vestige(vestige) : null;
        if (data.Get("enemyCount") is not null)
            enemyCount = data.GetInt("enemyCount");
        return true;
    }
}
