/*
 * Checks the text form in which a record is kept on the device: JSON in UTF-8, wrapped in Base64,
 * holding the columns and the marks of unsaved changes. Decode opens an exported copy to inspect
 * its members, and Encode builds copies by hand for the import. An import that fails must leave
 * the record exactly as it was.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Records;

public class DeviceCopyTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc);

    private readonly GameClock clock = new(Start);

    public void Dispose() => clock.Dispose();

    private static JsonObject Decode(string copy) => (JsonObject)JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(copy)))!;

    private static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void The_copy_round_trips_every_column_and_the_marks()
    {
        // Without this the export would write the never-saved time instead of Start.
        clock.Sync();
        var saved = new SampleRecord { LoadStatus = 1 };
        saved.Level = 12;
        saved.Name = "kept";

        var copy = saved.ExportDeviceCopy();
        var json = Decode(copy);
        // The marks travel as one extra last member, so changes not yet uploaded survive a
        // restart.
        Assert.Equal(["SaveTime", "Override", "level", "name", "CalculationInfo"], json.Select(m => m.Key));
        Assert.Equal(RecordTime.ToText(Start), (string)json["SaveTime"]!);

        // This record isn't loaded, so setting its columns leaves no marks. Those compared below
        // can only come from the copy.
        var restored = new SampleRecord();
        Assert.True(restored.ImportDeviceCopy(copy));
        Assert.Equal(12, restored.Level);
        Assert.Equal("kept", restored.Name);
        Assert.Equal(saved.UpdateInfo, restored.UpdateInfo);
        Assert.Equal(Start, restored.SaveTime);
    }

    [Fact]
    public void A_record_not_loaded_or_an_unsynchronised_clock_writes_the_old_save_time()
    {
        // Loaded, but the clock is not synchronised. The second half turns this round, showing
        // that either condition alone is enough to withhold the current time.
        var record = new SampleRecord { LoadStatus = 1 };
        Assert.Equal(RecordTime.ToText(RecordTime.NeverSaved), (string)Decode(record.ExportDeviceCopy())["SaveTime"]!);

        clock.Sync();
        record.LoadStatus = 0;
        Assert.Equal(RecordTime.ToText(RecordTime.NeverSaved), (string)Decode(record.ExportDeviceCopy())["SaveTime"]!);
    }

    [Fact]
    public void Marks_stored_as_an_empty_map_restore_to_none_an_empty_text_keeps_those_in_memory()
    {
        var record = new SampleRecord { LoadStatus = 1 };
        record.Level = 2;

        // An empty text says nothing about marks, so the one on level stays. The map {} states
        // that there are none and clears it.
        record.ImportDeviceCopy(Encode("""{"CalculationInfo":""}"""));
        Assert.Single(record.UpdateInfo);

        record.ImportDeviceCopy(Encode("""{"CalculationInfo":"{}"}"""));
        Assert.Empty(record.UpdateInfo);
    }

    /// <summary>
    /// The first text fails as Base64. The second decodes, but its JSON breaks off, so both stages
    /// of reading must handle failure.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("eyJsZXZlbCI6")]                  // {"level": cut short
    public void An_unreadable_copy_is_ignored(string copy)
    {
        var record = new SampleRecord();

        Assert.False(record.ImportDeviceCopy(copy));

        Assert.Equal(1, record.Level);
        Assert.Equal("start", record.Name);
    }

    /// <summary>
    /// In order: a date in the wrong form, a fraction of two digits instead of four, a mark whose
    /// time can't be read, and marks given as a list instead of a map.
    /// </summary>
    [Theory]
    [InlineData("""{"SaveTime":"2024-05-10","level":5}""")]
    [InlineData("""{"SaveTime":"20240510083000.12","level":5}""")]
    [InlineData("""{"SaveTime":"20240510083000","level":5,"CalculationInfo":"{\"level\":\"yesterday\"}"}""")]
    [InlineData("""{"SaveTime":"20240510083000","level":5,"CalculationInfo":"[1,2]"}""")]
    public void A_copy_with_a_malformed_time_changes_nothing(string json)
    {
        var record = new SampleRecord();

        Assert.False(record.ImportDeviceCopy(Encode(json)));

        // The level of 5 is readable in each row, so the times and marks have to be checked before
        // any column is written.
        Assert.Equal(1, record.Level);
        Assert.Equal(RecordTime.NeverSaved, record.SaveTime);
        Assert.Empty(record.UpdateInfo);
    }
}
