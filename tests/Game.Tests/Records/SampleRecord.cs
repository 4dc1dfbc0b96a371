/*
 * Gives the row tests a record with a number and a text whose setters mark their column as
 * changed. Export writes the marked columns, or both when everything is asked for, and import
 * takes over what the data contains.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Records;

/// <summary>A small record with two columns, for the behaviour every record inherits.</summary>
internal sealed class SampleRecord : BackendEntity
{
    private long level = 1;
    private string name = "start";

    public SampleRecord(string recordKey = "SampleRecord")
    {
        // Defaults to the table name the row tests query; other names let one test hold several
        // independent records.
        key = recordKey;
    }

    public long Level
    {
        get => level;
        set
        {
            level = value;
            AddUpdateColumn("level");
        }
    }

    public string Name
    {
        get => name;
        set
        {
            name = value;
            AddUpdateColumn("name");
        }
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        if (isAll || HasUpdateMark("level"))
            data["level"] = level;
        if (isAll || HasUpdateMark("name"))
            data["name"] = name;
        return data;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        // Assigns the field and not the property, so that loading a value does not mark it as a
        // change to upload. A missing column keeps its present value.
        if (data.Get("level", this) is not null)
            level = data.GetLong("level");
        if (data.Get("name", this) is not null)
            name = data.GetString("name");
        return true;
    }
}
