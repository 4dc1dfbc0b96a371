using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>Two game options; the screens that change them mark the column themselves.</summary>
public sealed class OptionRecord : BackendEntity
{
    public const string RecordKey = "OptionRecord";
    public const string SleepColumn = "isOnSleep";
    public const string AutoTowerColumn = "isOnAutoTower";

    public OptionRecord()
    {
        key = RecordKey;
    }

    /// <summary>The sleep screen may come up after a long idle time in a normal stage.</summary>
    public bool isOnSleep { get; set; } = true;

    /// <summary>After a cleared tower or laboratory floor the next one starts by itself.</summary>
    public bool isOnAutoTower { get; set; }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        if (isAll || HasUpdateMark(SleepColumn))
            data[SleepColumn] = isOnSleep;
        if (isAll || HasUpdateMark(AutoTowerColumn))
            data[AutoTowerColumn] = isOnAutoTower;
        return data;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (data.Has(SleepColumn) && data.Get(SleepColumn, this) is not null)
            isOnSleep = data.GetBoolean(SleepColumn);
        if (data.Has(AutoTowerColumn) && data.Get(AutoTowerColumn, this) is not null)
            isOnAutoTower = data.GetBoolean(AutoTowerColumn);
        return true;
    }
}
