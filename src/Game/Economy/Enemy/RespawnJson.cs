using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>The spawn entry that enemies and vestiges save under "respawnData".</summary>
public static class RespawnJson
{
    public const string Column = "respawnData";

    /// <summary>A new entry read from the member; none when it is absent or no object.</summary>
    public static StageData.RespawnData? Read(JsonNode? data)
    {
        if (data.GetJSONObject(Column) is not { } saved)
            return null;
        var entry = new StageData.RespawnData();
        return entry.ImportData(new JSONObject(saved.ToJsonString())) ? entry : null;
    }

    /// <summary>Writes the entry when there is one; the server form cuts its weight to three decimals.</summary>
    public static void Write(JsonObject json, StageData.RespawnData? entry, bool serverForm, bool isAll)
    {
        if (entry is not null)
            json[Column] = JsonSerializer.SerializeToNode(serverForm ? entry.ExportData(isAll) : entry.ExportDataDic(isAll));
    }
}
