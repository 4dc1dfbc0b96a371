/*
 * Reads and writes the saved state of one item; import changes only the fields the data holds, so
 * an absent one keeps its current value. The isNew mark is not exported.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The saved form inside an inventory's "hasItems": short keys on export, long keys preferred on import.
public partial class Item
{
    /// <summary>
    /// Ignores the import's result: when the key is refused, the item keeps its defaults, with
    /// dataID at -1.
    /// </summary>
    public Item(JsonNode? json)
    {
        ImportData(json);
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!ImportKey(data))
            return false;
        if (EntityJson.Pick(data, "dataID", "did") is { } id)
            dataID = data.GetInt(id, dataID);
        if (EntityJson.Pick(data, "itemLevel", "ilv") is { } lv)
        {
            itemLevel = (float)data.GetDouble(lv);
            // Needs dataID read first, since the row sets the bounds. Math.Clamp throws when the
            // minimum exceeds the maximum, so a row with 5 and 3 pins the level to 5; without a
            // row the level stays as read.
            if (ItemTable.GetItem(dataID) is { } itemRow)
                itemLevel = Math.Clamp(itemLevel, itemRow.itemLv_min, Math.Max(itemRow.itemLv_min, itemRow.itemLv_max));
        }
        if (EntityJson.Pick(data, "quantity", "cnt") is { } count)
            quantity = data.GetInt(count);
        if (EntityJson.Pick(data, "reinforce", "r") is { } r)
            reinforce = data.GetInt(r);
        if (EntityJson.Pick(data, "coreReinforce", "cr") is { } cr)
            coreReinforce = data.GetInt(cr);
        if (EntityJson.Pick(data, "isLock", "lock") is { } locked)
            isLock = data.GetBoolean(locked);
        // Written directly rather than through SetBroken, so loading raises no OnChangeBroken.
        if (data.Has("bro"))
            broken = data.GetInt("bro") == 1;
        return true;
    }

    public bool ImportData(JSONObject? data) => ImportData(EntityJson.ToNode(data));

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["key"] = key,
        ["did"] = dataID,
        ["ilv"] = EntityJson.Truncate3(itemLevel),
        ["cnt"] = quantity,
        ["r"] = reinforce,
        ["cr"] = coreReinforce,
        ["lock"] = isLock,
        ["bro"] = broken ? 1 : 0,
    };
}
