using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>The last items that fell in battle, oldest first; kept on the device only.</summary>
public sealed class DropPartsRecord : BackendEntity
{
    public const string RecordKey = "DropPartsRecord";
    public const string ListColumn = "dropPartsInfos";

    private const int KeptEntries = 5;

    public DropPartsRecord()
    {
        key = RecordKey;
        serverData = false;
    }

    /// <summary>Raised with the new entry after each addition.</summary>
    public event Action<DropPartsInfo>? OnChangeList;

    public List<DropPartsInfo> dropPartsInfos { get; } = [];

    /// <summary>Adds a drop; with more than four held the oldest one goes first.</summary>
    public void AddDropPartsInfo(Item dropParts, bool autoSell)
    {
        if (dropPartsInfos.Count > KeptEntries - 1)
            dropPartsInfos.RemoveAt(0);
        var info = new DropPartsInfo(dropParts, autoSell);
        dropPartsInfos.Add(info);
        AddUpdateColumn(ListColumn);
        OnChangeList?.Invoke(info);
    }

    public override void ResetData()
    {
        base.ResetData();
        dropPartsInfos.Clear();
    }

    /// <summary>The device copy keeps no change marks: nothing of this record is ever uploaded.</summary>
    public override void Save(string saveID)
    {
        UpdateInfo.Clear();
        base.Save(saveID);
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = base.ExportDataDic(isAll);
        if (isAll || HasUpdateMark(ListColumn))
            json[ListColumn] = new JsonArray([.. dropPartsInfos.Select(i => (JsonNode)i.ExportDataDic(true))]);
        return json;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (data.Get(ListColumn) is not null)
        {
            dropPartsInfos.Clear();
            dropPartsInfos.AddRange(data.GetJSONList(ListColumn).Select(e => new DropPartsInfo(e)));
        }
        return true;
    }
}
