using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A stage enemy: a unit made from a unit row at the level the stage chose, remembering the spawn
/// entry that made it (for its drops). Saved inside the stage's wave and report records.
/// </summary>
public sealed class Enemy : Unit
{
    public const string SkillsColumn = "skills";
    public const string CampColumn = "camp";

    public Enemy(UnitData data, int level, StageData.RespawnData? respawnData)
        : base(null)
    {
        key = Util.GetUniqueID();
        unitType = UnitType.Enemy;
        campType = BattleCamp.Enemy;
        dataID = data.id;
        this.level = level;
        highLevel = level;
        this.respawnData = respawnData;
        currentHP = GetTotalStatus(StatusItem.hp);
        skills = BuildSkills();
    }

    public Enemy(JsonNode? data)
        : base(null)
    {
        unitType = UnitType.Enemy;
        ImportData(data);
    }

    public StageData.RespawnData? respawnData { get; private set; }

    public override bool IsCanEquip(ISkillGetter? skill) => SkillFits(skill, weaponType);

    public override string GetParam(ParamType type) => data?.GetParam(type) ?? "";

    public override bool ContainsParam(ParamType type) => data?.ContainsParam(type) ?? false;

    /// <summary>The unit fields; fresh skills from the row (saved skill values are not applied), the camp and the spawn entry.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        skills = data.Has(SkillsColumn) ? BuildSkills() : [];
        campType = data.Has(CampColumn) ? (BattleCamp)data.GetInt(CampColumn) : BattleCamp.Enemy;
        respawnData = RespawnJson.Read(data);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => ExportEnemy(false, isAll);

    public override JsonObject ExportData(bool isAll) => ServerRow.From(ExportEnemy(true, isAll));

    private JsonObject ExportEnemy(bool serverForm, bool isAll)
    {
        var json = ExportUnit(serverForm);
        json[SkillsColumn] = new JsonArray([.. skills.Select(s => (JsonNode)s.ExportDataDic(true))]);
        json[CampColumn] = (int)campType;
        RespawnJson.Write(json, respawnData, serverForm, isAll);
        return json;
    }
}
