using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The device copy (with the run states), the server row (without them), the import and the resets.
public sealed partial class BattleRecord
{
    public const string SelectStageInfoColumn = "selectStageInfo";
    public const string PrevStageInfoColumn = "prevStageInfo";

    /// <summary>The device dictionary without the change marks and the run states, which the device copy adds.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = base.ExportDataDic(isAll);
        foreach (var record in InnerRecords)
            json[record.key] = record.ExportDataDic(true);
        json["selectPlanet"] = selectPlanet;
        json["selectSpell"] = (int)selectSpell;
        json["isAutoSkill"] = isAutoSkill ? 1 : 0;
        json["isAutoBoss"] = isAutoBoss ? 1 : 0;
        json["enemyLabo"] = enemyLabo.ExportDataDic(true);
        json["damageReport"] = battleReport.ExportDataDic(true).ToJsonString();
        json["selectMode"] = (int)selectMode;
        json["gainGoldCheckTimer"] = gainGoldCheckTimer;
        json["gainGoldPerMinute"] = gainGoldPerMinute;
        json["gainGold"] = gainGold;
        return json;
    }

    /// <summary>The run states live only in the device copy.</summary>
    protected override void AppendDeviceMembers(JsonObject copy)
    {
        if (selectStageInfo is not null)
            copy[SelectStageInfoColumn] = selectStageInfo.ExportDataDic(true);
        if (prevStageInfo is not null)
            copy[PrevStageInfoColumn] = prevStageInfo.ExportDataDic(true);
    }

    /// <summary>Every column whatever is asked; an empty set stands in for each run state.</summary>
    public override JsonObject ExportData(bool isAll)
    {
        var row = ServerRow.From(base.ExportDataDic(true));
        foreach (var record in InnerRecords)
            row[record.key] = record.ExportData(true);
        if (selectStageInfo is not null)
            row[SelectStageInfoColumn] = new JsonObject();
        if (prevStageInfo is not null)
            row[PrevStageInfoColumn] = new JsonObject();
        row["selectPlanet"] = selectPlanet;
        row["selectWormhole"] = selectWormhole;
        row["selectSpell"] = (int)selectSpell;
        row["isAutoSkill"] = isAutoSkill ? 1 : 0;
        row["isAutoBoss"] = isAutoBoss ? 1 : 0;
        row["enemyLabo"] = enemyLabo.ExportData(true);
        row["damageReport"] = battleReport.ExportDataDic(true).ToJsonString();
        row["selectMode"] = (int)selectMode;
        row["gainGoldCheckTimer"] = EntityJson.Round5(gainGoldCheckTimer);
        row["gainGoldPerMinute"] = gainGoldPerMinute;
        row["gainGold"] = gainGold;
        return row;
    }

    /// <summary>
    /// Reads a device copy or a server row. A stored run state that no longer matches the tables (no
    /// stage row, an open wave that cannot be fought) is dropped, and the next start begins afresh.
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        foreach (var record in InnerRecords)
        {
            if (data.GetJSONObject(record.key) is { } stored)
                record.ImportData(stored);
        }
        selectPlanet = data.GetInt("selectPlanet");
        selectStageInfo = ReadRunState(data, SelectStageInfoColumn, selectStageInfo);
        prevStageInfo = ReadRunState(data, PrevStageInfoColumn, prevStageInfo);
        if (data.Get("selectSpell") is not null)
            selectSpell = (HeroSpell)data.GetInt("selectSpell");
        isAutoSkill = data.GetInt("isAutoSkill", 0) == 1;
        isAutoBoss = data.GetInt("isAutoBoss", 1) == 1;
        if (data.GetJSONObject("enemyLabo") is { } labo)
            enemyLabo.ImportData(labo);
        if (data.Get("damageReport") is not null && ParseObject(data.GetString("damageReport")) is { } report)
        {
            battleReport.ResetData();
            battleReport.ImportData(report);
        }
        selectMode = (StageType)data.GetInt("selectMode");
        gainGoldCheckTimer = data.GetFloat("gainGoldCheckTimer");
        gainGoldPerMinute = data.GetInt("gainGoldPerMinute");
        gainGold = data.GetInt("gainGold");
        if (selectStageInfo is { data.stageType: StageType.Normal })
            prevStageInfo = selectStageInfo;
        return true;
    }

    /// <summary>Back to a new player's battle state; the wormhole records reset as records of their own.</summary>
    public override void ResetData()
    {
        base.ResetData();
        foreach (var record in InnerRecords)
            record.ResetData();
        selectMode = StageType.Normal;
        selectSpell = HeroSpell.AttackSpell;
        selectStageInfo = null;
        selectPlanet = 0;
        battleReport.ResetData();
        isAutoSkill = false;
        isAutoBoss = true;
        enemyLabo.ResetData();
        gainGoldCheckTimer = 0;
        gainGoldPerMinute = 0;
        gainGold = 0;
    }

    /// <summary>Hands the rollovers to the records inside this one (ticket charges, weekly floors).</summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        foreach (var record in InnerRecords)
            record.ResetCheck(flag);
        return false;
    }

    /// <summary>Due when the last change is older than the term, marked or not.</summary>
    public override bool CheckUpdate(int termSecond) => TermPassed(termSecond);

    private static StageInfo? ReadRunState(JsonNode? data, string column, StageInfo? held)
    {
        var state = held;
        if (data.GetJSONObject(column) is { } stored)
            state = new StageInfo(stored);
        else if (data.GetString(column) is { Length: > 0 } text && ParseObject(text) is { } parsed)
            state = new StageInfo(parsed);
        if (state is null || state.data is null)
            return null;
        return state.currentWave is { } wave && !wave.IsValidAppearEnemyInfo() ? null : state;
    }

    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.i(nameof(BattleRecord), "A stored text is no JSON object and was skipped: " + e.Message);
            return null;
        }
    }
}
