using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>The story sequences the player has already seen, in the order shown, each once.</summary>
public sealed class IntroRecord : BackendEntity
{
    public const string RecordKey = "IntroRecord";
    public const string ShowListColumn = "showList";

    public IntroRecord()
    {
        key = RecordKey;
    }

    public List<string> showList { get; private set; } = [];

    public bool IsShowIntro(string introKey) => showList.Contains(introKey);

    public bool IsShowIntro(IntroData introData) => IsShowIntro(introData.key);

    /// <summary>Whether the sequence may play: the stage it belongs to is open.</summary>
    public bool IsClearIntro(IntroData introData) => StageTable.GetStage(introData.targetStage) is { IsOpenStage: true };

    public void ShowIntro(IntroData introData) => ShowIntro(introData.key);

    public void ShowIntro(string introKey)
    {
        if (showList.Contains(introKey))
            return;
        showList.Add(introKey);
        AddUpdateColumn(ShowListColumn);
    }

    public override void ResetData()
    {
        showList = [];
        base.ResetData();
    }

    /// <summary>The server row carries the base members; the device copy holds the list alone, so it is always accepted.</summary>
    public override JsonObject ExportData(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        AddColumns(data, isAll);
        return ServerRow.From(data);
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = new JsonObject();
        AddColumns(data, isAll);
        return data;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (!data.Has(ShowListColumn))
            showList = [];
        else if (LitJsonExtentions.Unwrap(data.Get(ShowListColumn, this)) is JsonArray list)
            showList = list.Select(n => LitJsonExtentions.Unwrap(n)).OfType<JsonValue>()
                .Where(v => v.GetValueKind() == JsonValueKind.String).Select(v => v.GetValue<string>()).ToList();
        return true;
    }

    private void AddColumns(JsonObject data, bool isAll)
    {
        if (isAll || HasUpdateMark(ShowListColumn))
            data[ShowListColumn] = new JsonArray(showList.Select(s => (JsonNode?)s).ToArray());
    }
}
