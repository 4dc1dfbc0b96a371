using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The saved form: the unit keys, the skills as "s", and "e_{slot}" for every worn part.
public sealed partial class Robot
{
    public const string SkillsColumn = "s";
    public const string LongSkillsColumn = "skills";

    /// <summary>
    /// The unit fields, then the skills rebuilt from the row and updated by position from the saved
    /// ones, then the slots, each re-equipped from the parts inventory (an unknown key empties it).
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (this.data is null)
        {
            skills = [];
            return true;
        }
        skills = BuildSkills();
        var saved = data.GetJSONList(EntityJson.Pick(data, LongSkillsColumn, SkillsColumn) ?? SkillsColumn);
        for (var i = 0; i < saved.Count && i < skills.Count; i++)
            skills[i].UpdateData(saved[i]);
        partsDic.Clear();
        foreach (var slot in Slots)
        {
            var partsKey = data.Has(EnumHelper.FastToString(slot)) ? data.GetString(EnumHelper.FastToString(slot)) : data.GetString(SlotColumn(slot));
            EquipParts(slot, Keeper?.FindParts(partsKey), true);
        }
        return true;
    }

    public override JsonObject ExportData(bool isAll) => ServerRow.From(ExportRobot(true));

    public override JsonObject ExportDataDic(bool isAll) => ExportRobot(false);

    public static string SlotColumn(ItemTable.PartsType slot) => "e_" + ((int)slot).ToString(CultureInfo.InvariantCulture);

    private JsonObject ExportRobot(bool serverForm)
    {
        var json = ExportUnit(serverForm);
        json[SkillsColumn] = new JsonArray([.. skills.Select(s => (JsonNode)s.ExportDataDic(true))]);
        foreach (var slot in Slots)
        {
            if (partsDic.TryGetValue(slot, out var partsKey) && partsKey.Length > 0)
                json[SlotColumn(slot)] = partsKey;
        }
        return json;
    }

    /// <summary>The unit's hash and the skills' saved values (cool-down timers run in battle without a mark).</summary>
    internal override int SavedStateHash()
    {
        var hash = new HashCode();
        hash.Add(base.SavedStateHash());
        foreach (var skill in skills)
            hash.Add(HashCode.Combine(skill.key, skill.level, skill.quantity, skill.coolTimer));
        return hash.ToHashCode();
    }
}
