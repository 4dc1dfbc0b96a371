/*
 * Keeps a placed object as its key, data id and spawn entry, so it can be stored and rebuilt. A
 * new one starts from a table row, a stored one goes through ImportData, and both exports share
 * one builder. Only the row's id is saved; texts and model come from a lookup by it.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>An object a search wave places between enemies, remembering the spawn entry that made it.</summary>
public sealed class Vestige : BackendEntity
{
    public const string DataIdColumn = "dataID";

    public Vestige(VestigeData data, StageData.RespawnData? respawnData)
    {
        key = Util.GetUniqueID();
        dataID = data.id;
        this.respawnData = respawnData;
    }

    public Vestige(JsonNode? data)
    {
        ImportData(data);
    }

    public int dataID { get; private set; } = -1;

    public StageData.RespawnData? respawnData { get; private set; }

    /// <summary>Looked up on every use.</summary>
    public VestigeData? data => VestigeTable.GetData(dataID);

    public string desc => data?.desc ?? "";

    public string model => data?.GetParam(ParamType.model) ?? "";

    public string stageSprite => "trace/" + model;

    public override bool ImportData(JsonNode? data)
    {
        // When the key import reports failure, the id and spawn entry stay untouched.
        if (!ImportKey(data))
            return false;
        // Data without this column keeps the present id, which is -1 on a new object.
        if (data.Has(DataIdColumn))
            dataID = data.GetInt(DataIdColumn, dataID);
        respawnData = RespawnJson.Read(data);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => Export(false, isAll);

    public override JsonObject ExportData(bool isAll) => ServerRow.From(Export(true, isAll));

    private JsonObject Export(bool serverForm, bool isAll)
    {
        var json = new JsonObject { ["key"] = key, [DataIdColumn] = dataID };
        RespawnJson.Write(json, respawnData, serverForm, isAll);
        return json;
    }
}
