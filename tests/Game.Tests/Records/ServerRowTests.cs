/*
 * Runs the load and upload routines of a record against a test service and checks which rows are
 * stored, which marks remain and which dialogs appear. Each test starts its own harness, runs a
 * routine to its end and then reads the table again through the Kit instead of trusting the
 * record. Failures are planned in Service.Faults before the call they should hit. Loading must
 * finish with LoadStatus 2, and an upload clears marks only once it has succeeded.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Records;

public class ServerRowTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync() => game = await GameHarness.StartAsync();

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>
    /// Reads the stored rows directly, without a record in between, so an assertion sees what the
    /// service holds.
    /// </summary>
    private async Task<JsonArray> RowsAsync(string table) =>
        (await game.CallAsync(done => game.Kit.GetMyData(table, null, null, null, done))).Rows;

    /// <summary>
    /// The routine moves forward only while the harness runs, so its end is awaited through
    /// RunUntilAsync.
    /// </summary>
    private async Task RunAsync(System.Collections.IEnumerator steps)
    {
        var routine = game.Routines.StartRoutine(steps);
        await game.RunUntilAsync(() => routine.IsDone);
    }

    /// <summary>Runs the routine, pressing Retry on every failure dialog; answers how many were shown.</summary>
    private async Task<int> RunRetryingAsync(System.Collections.IEnumerator steps)
    {
        var routine = game.Routines.StartRoutine(steps);
        var dialogs = 0;
        // The condition is polled between steps, which makes it the place to answer a dialog: the
        // routine waits for the button and would not finish without it.
        await game.RunUntilAsync(() =>
        {
            if (OpenWindows.Top<YesNoPopup>() is { } dialog)
            {
                // A dialog with any other text fails the test, so the count covers network
                // failures alone.
                Assert.Equal(UIText.Term("NetworkFail"), dialog.descLabel!.Text);
                dialogs++;
                dialog.OnOkButtonPressed();
            }
            return routine.IsDone;
        });
        return dialogs;
    }

    [Fact]
    public async Task A_player_without_a_row_gets_exactly_one_inserted_with_every_column()
    {
        var record = new SampleRecord { LoadStatus = 1 };
        // Changed before the first load, when the player has no row yet; the insert has to carry
        // this 8 along with the untouched default name.
        record.Level = 8;

        await RunAsync(record.StartGetData());

        var rows = await RowsAsync("SampleRecord");
        var row = Assert.Single(rows);
        Assert.Equal(2, record.LoadStatus);
        Assert.Equal(record.InDate, row.GetString("inDate"));
        Assert.Equal(8, row.GetLong("level"));
        Assert.Equal("start", row.GetString("name"));
        Assert.False(Loading.isEnable);
    }

    [Fact]
    public async Task Two_failed_reads_ask_twice_and_still_insert_one_row()
    {
        // The reads fail, not the insert. A failed read must not be taken for a missing row, or
        // each retry could add another one.
        game.Service.Faults.Answer("GET", "/backend/rows/SampleRecord", 500, "InternalServerError", "down", times: 2);
        var record = new SampleRecord { LoadStatus = 1 };

        var dialogs = await RunRetryingAsync(record.StartGetData());

        Assert.Equal(2, dialogs);
        Assert.Single(await RowsAsync("SampleRecord"));
        Assert.Equal(2, record.LoadStatus);
        Assert.False(Loading.isEnable);
    }

    [Fact]
    public async Task An_existing_row_is_read_and_imported_without_a_new_insert()
    {
        var first = new SampleRecord { LoadStatus = 1 };
        first.Name = "server";
        await RunAsync(first.StartGetData());

        // A second record of the same table stands for a later start: it has to find the stored
        // row, take over its id and name, and leave the count at one.
        var second = new SampleRecord { LoadStatus = 1 };
        await RunAsync(second.StartGetData());

        Assert.Single(await RowsAsync("SampleRecord"));
        Assert.Equal(first.InDate, second.InDate);
        Assert.Equal("server", second.Name);
        Assert.Equal(2, second.LoadStatus);
    }

    [Fact]
    public async Task A_row_whose_import_throws_keeps_its_id_logs_and_is_never_inserted_again()
    {
        // Puts a readable row in place first, so that the failure comes from the import and not
        // from a missing row.
        await RunAsync(new SampleRecord { LoadStatus = 1 }.StartGetData());
        var existing = (await RowsAsync("SampleRecord"))[0].GetString("inDate");
        var broken = new ThrowingRecord();
        using var log = Engine.Log.Capture();

        // Loading still finishes with status 2 and keeps the row's id, so the failed import is not
        // mistaken for an absent row that would need inserting.
        await RunAsync(broken.StartGetData());

        Assert.Single(await RowsAsync("SampleRecord"));
        Assert.Equal(existing, broken.InDate);
        Assert.Equal(2, broken.LoadStatus);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("SampleRecord", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_upload_drops_only_the_marks_it_sent()
    {
        using var clock = new GameClock(new DateTime(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc));
        var record = new SampleRecord { LoadStatus = 1 };
        await RunAsync(record.StartGetData());
        record.Level = 20;
        record.Name = "sent";
        // The save sends changes older than its term.
        clock.Advance(TimeSpan.FromSeconds(1));

        (bool Ok, int Code)? answer = null;
        // The columns to send are taken at this call, while the answer comes later; the stored
        // name is therefore "sent" and not the value set below.
        game.Gateway.SaveDataToServer((ok, code) => answer = (ok, code), false, false, 0, [record]);
        // Gives the second change of the name a later time than the one being sent. The answer
        // then clears the mark of level but keeps the newer mark of name, so the change goes out
        // with the next upload.
        clock.Advance(TimeSpan.FromSeconds(1));
        record.Name = "renewed";
        await game.RunUntilAsync(() => answer is not null);

        Assert.Equal((true, 200), answer);
        Assert.Equal(["name"], record.UpdateInfo.Keys);
        var row = (await RowsAsync("SampleRecord"))[0];
        Assert.Equal(20, row.GetLong("level"));
        Assert.Equal("sent", row.GetString("name"));
    }

    [Fact]
    public async Task A_failing_transaction_of_five_records_leaves_every_records_marks()
    {
        // Five records in five tables, uploaded together in one transaction, so that a failure has
        // several sets of marks to preserve.
        var records = new List<BackendEntity>();
        for (var i = 0; i < 5; i++)
        {
            var record = new SampleRecord("Sample" + i) { LoadStatus = 1 };
            await RunAsync(record.StartGetData());
            record.Level = 100 + i;
            records.Add(record);
        }
        // The failure is planned after the loop, so the inserts go through and the first upload
        // meets it; the second finds the service working again.
        game.Service.Faults.Answer("POST", "/backend/transactions", 500, "InternalServerError", "down", times: 1);

        var failed = await game.UploadAsync(false, [.. records]);

        Assert.Equal((false, 500), failed);
        Assert.All(records, r => Assert.Equal(["level"], r.UpdateInfo.Keys));
        // The last record still has its inserted level of 1 on the server, so no part of the
        // failed transaction was stored.
        Assert.Equal(1, (await RowsAsync("Sample4"))[0].GetLong("level"));

        var retried = await game.UploadAsync(false, [.. records]);

        Assert.True(retried.Ok);
        Assert.All(records, r => Assert.Empty(r.UpdateInfo));
        Assert.Equal(104, (await RowsAsync("Sample4"))[0].GetLong("level"));
    }

    [Fact]
    public async Task A_sub_table_holding_nothing_ends_paging_without_a_dialog()
    {
        // Naming a sub table makes the load also page through that table's rows. Nothing was ever
        // written to it, which has to end the paging quietly and release the busy mark.
        var record = new SampleRecord { LoadStatus = 1, SubTableName = "SampleParts" };

        var dialogs = await RunRetryingAsync(record.StartGetData());

        Assert.Equal(0, dialogs);
        Assert.False(Loading.IsContain(BackendEntity.BusyGetSubData));
    }

    [Fact]
    public async Task A_sub_table_404_of_another_kind_asks_to_retry()
    {
        // A 404 alone does not mean an empty sub table: with this error code it counts as a
        // failure, is asked about once and succeeds on the retry.
        game.Service.Faults.Answer("GET", "/backend/rows/SampleParts", 404, "OtherException", "gone", times: 1);
        var record = new SampleRecord { LoadStatus = 1, SubTableName = "SampleParts" };

        var dialogs = await RunRetryingAsync(record.StartGetData());

        Assert.Equal(1, dialogs);
        Assert.False(Loading.isEnable);
    }

    [Fact]
    public async Task A_rejected_token_during_an_upload_ends_the_session_and_still_answers()
    {
        var record = new SampleRecord { LoadStatus = 1 };
        await RunAsync(record.StartGetData());
        record.Level = 30;
        game.Service.Faults.Answer("POST", "/backend/transactions", 401, "BadUnauthorizedException", "bad accessToken", times: 1);
        var ended = 0;
        void OnEnd() => ended++;
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // stay attached for later tests even when an assertion fails.
        VNRecord.OnInvalidToken += OnEnd;
        (bool Ok, int Code) answer;
        try
        {
            answer = await game.UploadAsync(true, record);
        }
        finally
        {
            VNRecord.OnInvalidToken -= OnEnd;
        }

        // The caller still gets its answer, so code that waits for the upload does not hang when
        // the session ends, and no window is left open.
        Assert.Equal((false, 401), answer);
        Assert.Equal(1, ended);
        Assert.Empty(OpenWindows.Stack);
    }

    [Fact]
    public async Task A_single_record_update_asks_to_retry_a_failure_and_sends_again()
    {
        var record = new SampleRecord { LoadStatus = 1 };
        await RunAsync(record.StartGetData());
        record.Level = 41;
        game.Service.Faults.Answer("POST", "/backend/transactions", 500, "InternalServerError", "down", times: 1);

        // The failed attempt leaves the mark in place, which is why the retry has something to
        // send and the row ends up with 41.
        var dialogs = await RunRetryingAsync(record.StartUpdateData(false));

        Assert.Equal(1, dialogs);
        Assert.Equal(41, (await RowsAsync("SampleRecord"))[0].GetLong("level"));
        Assert.Empty(record.UpdateInfo);
    }

    /// <summary>
    /// Both messages have to act alike, so the 401 decides and not its text. No retry is offered,
    /// and the mark stays because nothing was stored.
    /// </summary>
    [Theory]
    [InlineData("bad accessToken")]
    [InlineData("bad signature")]
    public async Task A_single_record_update_refused_with_401_ends_the_session_once_and_asks_nothing(string message)
    {
        var record = new SampleRecord { LoadStatus = 1 };
        await RunAsync(record.StartGetData());
        record.Level = 42;
        game.Service.Faults.Answer("POST", "/backend/transactions", 401, "BadUnauthorizedException", message, times: 1);
        var ended = 0;
        void OnEnd() => ended++;
        VNRecord.OnInvalidToken += OnEnd;
        try
        {
            var dialogs = await RunRetryingAsync(record.StartUpdateData(true));
            Assert.Equal(0, dialogs);
        }
        finally
        {
            VNRecord.OnInvalidToken -= OnEnd;
        }

        Assert.Equal(1, ended);
        Assert.Equal(["level"], record.UpdateInfo.Keys);
    }

    /// <summary>Reads the sample table but fails on every import.</summary>
    private sealed class ThrowingRecord : BackendEntity
    {
        public ThrowingRecord()
        {
            // Shares the table of SampleRecord, so it reads the row that record inserted and fails
            // only when that row is imported.
            key = "SampleRecord";
            LoadStatus = 1;
        }

        public override bool ImportData(JsonNode? data) => throw new InvalidOperationException("import failed");
    }
}
