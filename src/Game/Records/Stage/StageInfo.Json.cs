/*
 * Turns the run state into JSON and back, so a stage can resume from the device copy.
 * ExportDataDic builds the complete tree, and ExportData reuses it with two rounded values before
 * passing it to ServerRow. ImportData reverses the tree and runs in the JSON constructor before
 * InitAddStatus, which needs the restored dataID to find the stage row. The prepared boss wave and
 * the count-down flag are not written, but the gauge is, so CallBossWave can prepare a boss again
 * from a full one.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The device form, nested in the battle record's device copy; no save time of its own.
public sealed partial class StageInfo
{
    /// <summary>
    /// The isAll argument makes no difference here: the whole state is written each time, and
    /// nested objects are asked for their full form.
    /// </summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = new JsonObject
        {
            ["key"] = key,
            ["dataID"] = dataID,
            ["wave"] = wave,
            ["searchProgress"] = searchProgress,
            ["playTime"] = playTime,
            ["dropGold"] = dropGold,
            ["dropCash"] = dropCash,
            ["dropLS"] = dropLS,
            ["dropRepairKit"] = dropRepairKit,
            ["dropSoul"] = dropSoul,
            ["IsEndStage"] = IsEndStage ? 1 : 0,
            ["dropWealthTypeList"] = new JsonArray([.. dropWealthItemDic.Keys.Select(t => (JsonNode)(int)t)]),
            ["dropWealthValueList"] = new JsonArray([.. dropWealthItemDic.Values.Select(v => (JsonNode)v)]),
            ["dropList"] = new JsonArray([.. dropList.Select(d => (JsonNode)d.ExportDataDic(true))]),
        };
        // Left out while null, so that a restored stage also keeps null until its first clear
        // reward.
        if (dropRewards is not null)
            json["dropRewards"] = new JsonArray([.. dropRewards.Select(r => (JsonNode)r.ExportDataDic())]);
        json["dropPartsCount_Low"] = dropPartsCount_Low;
        json["dropPartsCount_Mid"] = dropPartsCount_Mid;
        json["dropPartsCount_High"] = dropPartsCount_High;
        // Only keys are written, because the items themselves belong to the inventories; dropList
        // above stores its entries whole.
        json["acquiredPartsList"] = new JsonArray([.. acquiredPartsList.Select(p => (JsonNode)p.key)]);
        json["acquiredItemList"] = new JsonArray([.. acquiredItemList.Select(i => (JsonNode)i.key)]);
        if (currentWave is not null)
            json["currentWave"] = currentWave.ExportDataDic(true);
        json["totalDamage"] = totalDamage;
        json["damageLv"] = damageLv;
        json["damageMaxLv"] = damageMaxLv;
        return json;
    }

    /// <summary>The same members as a parameter set, the gauge and play time rounded to 5 decimals.</summary>
    public override JsonObject ExportData(bool isAll)
    {
        var json = ExportDataDic(isAll);
        json["searchProgress"] = EntityJson.Round5(searchProgress);
        json["playTime"] = Math.Round(playTime, 5, MidpointRounding.ToEven);
        return ServerRow.From(json);
    }

    /// <summary>
    /// Reads a stored run state. The acquired lists are looked up by key in the player's inventories,
    /// so an item sold since the save drops out; a stored wave keeps only its living enemies.
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        // Nothing is touched on this path, so a stage built from such data keeps dataID -1 and
        // gets empty status blocks.
        if (data is not JsonObject)
            return false;
        if (data.Get("key") is not null)
            key = data.GetString("key");
        if (data.Get("dataID") is not null)
            dataID = data.GetInt("dataID", dataID);
        if (data.Get("wave") is not null)
            wave = data.GetInt("wave", wave);
        // Goes through the property, so a stored value outside 0..100 is clamped.
        if (data.Get("searchProgress") is not null)
            searchProgress = data.GetFloat("searchProgress", searchProgress);
        if (data.Get("playTime") is not null)
            playTime = data.GetDouble("playTime");
        dropGold = data.GetLong("dropGold");
        dropCash = data.GetLong("dropCash");
        dropLS = data.GetLong("dropLS");
        dropSoul = data.GetLong("dropSoul");
        dropRepairKit = data.GetLong("dropRepairKit");
        dropWealthItemDic.Clear();
        if (data.Get("dropWealthTypeList") is not null && data.Get("dropWealthValueList") is not null)
        {
            var types = data.GetIntList("dropWealthTypeList");
            var values = data.GetIntList("dropWealthValueList");
            // Types and values pair up by position, and the shorter list sets the length: types
            // [1, 3] with values [50] restore only type 1. A repeated type keeps its last value.
            for (var i = 0; i < Math.Min(types.Count, values.Count); i++)
                dropWealthItemDic[(VNWealth.WealthType)types[i]] = values[i];
        }
        // Taken as stored instead of recounted, since filling the lists below bypasses CountTier.
        // The tiers therefore still include acquired items that can no longer be found.
        dropPartsCount_Low = data.GetInt("dropPartsCount_Low");
        dropPartsCount_Mid = data.GetInt("dropPartsCount_Mid");
        dropPartsCount_High = data.GetInt("dropPartsCount_High");
        IsEndStage = data.GetInt("IsEndStage") == 1;
        if (data.Get("dropRewards") is not null)
        {
            dropRewards ??= [];
            dropRewards.AddRange(data.GetJSONList("dropRewards").Select(r => new RewardData(r)));
        }
        dropList.Clear();
        dropList.AddRange(data.GetJSONList("dropList").Select(d => new DropResult(d)));
        acquiredPartsList.Clear();
        // Needs the item record loaded first: without it each lookup gives null, OfType discards
        // the nulls, and the list ends up empty.
        acquiredPartsList.AddRange(data.GetStringList("acquiredPartsList")
            .Select(k => VNRecord.itemRecord?.partsInv.FindParts(k)).OfType<PartsItem>());
        acquiredItemList.Clear();
        acquiredItemList.AddRange(data.GetStringList("acquiredItemList")
            .Select(k => VNRecord.itemRecord?.FindItem(k)).OfType<Item>());
        // With no stored wave this becomes null, which IsEndWave reports as an ended wave.
        currentWave = data.GetJSONObject("currentWave") is { } stored ? new WaveInfo(stored) : null;
        totalDamage = data.GetLong("totalDamage");
        damageLv = data.GetInt("damageLv");
        damageMaxLv = data.GetInt("damageMaxLv");
        return true;
    }
}
