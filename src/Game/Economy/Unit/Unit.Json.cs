/*
 * Reads and writes a unit's saved state. Import takes the key first and stops if that fails; after
 * that a missing field keeps its current value, except the highest level, which falls back to the
 * level. Both exports go through ExportUnit, so a subclass that overrides it changes the plain and
 * the server form together.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The saved form: short keys on export; long keys preferred on import.
public abstract partial class Unit
{
    public override bool ImportData(JsonNode? data)
    {
        if (!ImportKey(data))
            return false;
        if (EntityJson.Pick(data, "dataID", "did") is { } id)
            dataID = data.GetInt(id);
        if (EntityJson.Pick(data, "unitType", "utype") is { } type)
            unitType = (UnitType)data.GetInt(type);
        // Read before highLevel, which uses the result as its fallback.
        if (EntityJson.Pick(data, "level", "lv") is { } lv)
            level = data.GetInt(lv, level);
        // A save with level 12 and no highest level gives 12; a lower value would make LevelUP
        // count levels already reached for the quest record again.
        highLevel = EntityJson.Pick(data, "highLevel", "h_lv") is { } high ? data.GetInt(high, level) : level;
        if (EntityJson.Pick(data, "currentHP", "hp") is { } hp)
            currentHP = (float)data.GetDouble(hp);
        // Assigned directly, not through SetUnitState, so loading a dead unit raises no state
        // event and does not restart the repair time, which is read next.
        if (EntityJson.Pick(data, "unitState", "u_st") is { } state)
            unitState = (UnitState)data.GetInt(state);
        if (EntityJson.Pick(data, "remainRepairTime", "rp_t") is { } repair)
            remainRepairTime = (float)data.GetDouble(repair);
        if (EntityJson.Pick(data, "extend", "e") is { } e)
            extend = data.GetInt(e);
        if (EntityJson.Pick(data, "reinforce", "r") is { } r)
            reinforce = data.GetInt(r);
        if (EntityJson.Pick(data, "reinforceGauge", "r_g") is { } gauge)
            reinforceGauge = data.GetInt(gauge);
        return true;
    }

    public virtual bool ImportData(JSONObject? data) => ImportData(EntityJson.ToNode(data));

    public override JsonObject ExportDataDic(bool isAll) => ExportUnit(false);

    public override JsonObject ExportData(bool isAll) => ServerRow.From(ExportUnit(true));

    /// <summary>The unit keys; the server form rounds hit points and repair time to 5 decimals.</summary>
    protected virtual JsonObject ExportUnit(bool serverForm) => new()
    {
        ["key"] = key,
        ["did"] = dataID,
        ["utype"] = (int)unitType,
        ["lv"] = level,
        ["h_lv"] = highLevel,
        ["hp"] = serverForm ? EntityJson.Round5(currentHP) : currentHP,
        ["u_st"] = (int)unitState,
        ["rp_t"] = serverForm ? EntityJson.Round5(remainRepairTime) : remainRepairTime,
        ["e"] = extend,
        ["r"] = reinforce,
        ["r_g"] = reinforceGauge,
    };

    /// <summary>A hash of the saved values that change without a change mark (hit points, state, repair time) and of the levels.</summary>
    internal virtual int SavedStateHash() =>
        HashCode.Combine(level, highLevel, currentHP, unitState, remainRepairTime, extend, reinforce, reinforceGauge);
}
