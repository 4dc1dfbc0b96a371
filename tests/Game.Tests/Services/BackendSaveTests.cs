using Game.Tests.Records;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>Save requests over the real local service: batches of five, stopping at a failure, and merged requests.</summary>
public sealed class BackendSaveTests : IAsyncLifetime
{
    private const int Records = 12;
    private GameHarness game = null!;
    private SampleRecord[] records = [];

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        _ = UIManager.Instance;
        records = Enumerable.Range(1, Records).Select(i => new SampleRecord("Sample_" + i)).ToArray();
        foreach (var record in records)
        {
            var routine = game.Routines.StartRoutine(record.StartGetData());
            await game.RunUntilAsync(() => routine.IsDone);
            record.Level = 10;
        }
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    private async Task<(bool, int)> SaveAsync(bool isAll = true, IReadOnlyList<BackendEntity>? targets = null)
    {
        (bool, int)? answer = null;
        game.Gateway.SaveDataToServer((ok, code) => answer = (ok, code), false, isAll, 0, targets ?? records);
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    [Theory]
    [InlineData(0, true, 200, 12)]   // 5, 5 and 2 records, all sent
    [InlineData(7, false, 404, 5)]   // the second batch fails: the first stays clean, the rest keep their marks
    [InlineData(12, false, 404, 10)] // the last record alone in the third batch fails it: ten were sent before
    public async Task Twelve_records_go_in_batches_of_five_five_and_two_and_a_failure_stops_the_rest(int brokenRecord, bool ok, int code, int clean)
    {
        if (brokenRecord > 0)
            records[brokenRecord - 1].InDate = "2000-01-01T00:00:00.000Z";

        Assert.Equal((ok, code), await SaveAsync());

        Assert.All(records.Take(clean), r => Assert.Empty(r.UpdateInfo));
        Assert.All(records.Skip(clean), r => Assert.NotEmpty(r.UpdateInfo));
    }

    [Fact]
    public async Task Records_not_loaded_or_without_server_rows_are_skipped_and_nothing_to_send_answers_true()
    {
        records[0].LoadStatus = 0;
        records[1].serverData = false;
        game.Service.Faults.Answer("POST", "/backend/transactions", 500, "InternalServerError", "must not be reached");

        Assert.Equal((true, 200), await SaveAsync(targets: [records[0], records[1]]));
        Assert.NotEmpty(records[0].UpdateInfo);
    }

    [Fact]
    public async Task A_save_with_nothing_to_send_answers_at_once_and_the_next_save_still_goes()
    {
        records[0].LoadStatus = 0;
        (bool, int)? empty = null;

        game.Gateway.SaveDataToServer((ok, code) => empty = (ok, code), false, true, 0, [records[0]]);

        Assert.Equal((true, 200), empty);
        Assert.Equal((true, 200), await SaveAsync(targets: [records[1]]));
        Assert.Empty(records[1].UpdateInfo);
    }

    [Fact]
    public async Task Requests_made_during_a_save_merge_and_answer_in_order_with_the_indicator_when_any_asks()
    {
        var order = new List<string>();

        game.Gateway.SaveDataToServer((ok, _) => order.Add("first " + ok), false, true, 0, records.Take(2).ToArray());
        game.Gateway.SaveDataToServer((ok, _) => order.Add("second " + ok), false, true, 0, records.Skip(2).Take(2).ToArray());
        Assert.False(Loading.IsContain(BackendManager.BusyKey));
        game.Gateway.SaveDataToServer((ok, _) => order.Add("third " + ok), true, true, 0, records.Skip(4).ToArray());
        Assert.True(Loading.IsContain(BackendManager.BusyKey));
        await game.RunUntilAsync(() => order.Count == 3);

        Assert.Equal(["first True", "second True", "third True"], order);
        Assert.All(records, r => Assert.Empty(r.UpdateInfo));
        Assert.False(Loading.IsContain(BackendManager.BusyKey));
    }
}
