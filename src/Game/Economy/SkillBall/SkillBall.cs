/*
 * Ties a unique key to a kind id and looks the kind up in SkillBallTable on each use. A ball whose
 * kind is unknown can still be loaded and saved, with an empty name and description, no model and
 * no drop, but reading its grade throws. A new ball draws its own key, while a saved one takes key
 * and id from its JSON.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>One owned skill ball: a unique key and the kind it is.</summary>
public sealed class SkillBall : BackendEntity
{
    public const int MAX_GRADE = 7;
    public const string ModelPath = "SkillBall/{0}";

    public SkillBall(SkillBallData? data)
    {
        key = Util.GetUniqueID();
        if (data is not null)
            dataID = data.id;
    }

    public SkillBall(JsonNode? data)
    {
        ImportData(data);
    }

    public int dataID { get; private set; } = -1;

    public bool isNew { get; set; }

    public SkillBallData? data => SkillBallTable.GetData(dataID);

    public override string key { get; set; } = "";

    public string name => data?.name ?? "";

    public string desc => data?.desc ?? "";

    public int grade => (data ?? throw new InvalidOperationException($"Skill ball {key} names no kind ({dataID}).")).grade;

    /// <summary>A fresh display model of the kind's "model"; none when the kind or the model is missing.</summary>
    public SceneObject? GetModelPrefab() =>
        data is { } row ? Resources.Instantiate(string.Format(CultureInfo.InvariantCulture, ModelPath, row.GetParam(ParamType.model))) : null;

    /// <summary>
    /// Pays the rewards as it rolls but leaves this ball unchanged, so a second call rolls and pays
    /// again.
    /// </summary>
    public List<DropResult>? Drop() => data?.Drop();

    public override bool ImportData(JsonNode? data)
    {
        if (!ImportKey(data))
            return false;
        if (data.Has("dataID"))
            dataID = data.GetInt("dataID", -1);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["key"] = key,
        ["dataID"] = dataID,
    };
}
