/*
 * Exercises the row, transaction and board-score endpoints as guest accounts, through the service
 * inherited from ServiceTests. A typical test inserts rows, keeps the inDate that InsertAsync
 * returns as the row's key, sends an update or a query, and reads the table back over HTTP to see
 * what was really stored. Entries builds the body for transactions. Refusals are checked by status
 * and often also by reading back, since a refused request must leave the stored rows as they were.
 */
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Reads return the rows of the calling account, so a test that signs up its own guests can assert
/// exact row counts even in a table name that another test also uses.
/// </summary>
public sealed class RowTests : ServiceTests
{
    [Fact]
    public async Task One_account_cannot_read_or_write_another_accounts_rows()
    {
        var alice = await service.GuestAsync();
        var bob = await service.GuestAsync();
        var aliceRow = await alice.InsertAsync("UserInfo", new JsonObject { ["level"] = 7 });

        // Reading is not refused: Bob simply gets an empty list. Writing to Alice's row by its key
        // answers 404, the same status as for a row that does not exist.
        Assert.Empty((await bob.GetAsync("/backend/rows/UserInfo")).Rows);
        var update = await bob.PutAsync($"/backend/rows/UserInfo/{aliceRow}", new JsonObject { ["level"] = 99 });
        Assert.Equal((404, "NotFoundException"), (update.Status, update.ErrorCode));
        var transaction = await bob.PostAsync("/backend/transactions", Entries(("UserInfo", aliceRow, new JsonObject { ["level"] = 99 })));
        Assert.Equal(404, transaction.Status);

        // Both of Bob's attempts sent 99, so a level of 7 shows that neither got through. The
        // service adds inDate and owner_inDate itself; they were not in the insert.
        var rows = (await alice.GetAsync("/backend/rows/UserInfo")).Rows;
        var row = Assert.Single(rows)!;
        Assert.Equal(7, (int)row["level"]!);
        Assert.Equal(aliceRow, (string)row["inDate"]!);
        Assert.Equal(alice.InDate, (string)row["owner_inDate"]!);
    }

    [Theory]
    [InlineData("row", 500)]
    [InlineData("row", 10_000)]
    [InlineData("transaction", 600)]
    [InlineData("score", 600)]
    public async Task An_update_of_any_width_within_the_body_limit_sets_every_column(string path, int width)
    {
        const string board = "0f0e0d0c-0b0a-4900-8800-000000000001";
        // The score case needs a board tied to the level column of UserInfo; the other two paths
        // do not use it.
        await service.Running.Context.Boards.AddAsync(new Server.Backend.Boards.BoardStore.Board(board, "Level", "UserInfo", "level", Server.Backend.Boards.ResetTerm.Never));
        var player = await service.GuestAsync();
        var row = await player.InsertAsync("UserInfo", new JsonObject { ["level"] = 1, ["kept"] = "yes" });
        // Builds exactly width columns: level, then c0 up to c(width - 2). For 500 that is level
        // and c0 to c498.
        var columns = new JsonObject { ["level"] = 2 };
        for (var i = 0; i < width - 1; i++)
            columns["c" + i] = i;

        // The same columns travel by three routes, and the last arm serves the "score" case. Each
        // route must replace level, add the new columns and leave kept alone.
        var reply = path switch
        {
            "row" => await player.PutAsync($"/backend/rows/UserInfo/{row}", columns),
            "transaction" => await player.PostAsync("/backend/transactions", Entries(("UserInfo", row, columns))),
            _ => await player.PutAsync($"/backend/boards/{board}/score", new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = columns }),
        };

        Assert.Equal(200, reply.Status);
        var stored = Assert.Single((await player.GetAsync("/backend/rows/UserInfo")).Rows)!.AsObject();
        Assert.Equal((2, "yes", width - 2), ((int)stored["level"]!, (string?)stored["kept"], (int)stored["c" + (width - 2)]!));
        // The row holds the width columns sent, the untouched kept, and three that the service
        // adds, inDate and owner_inDate among them. A width of 500 gives 504, so a lost or stray
        // column shows up here.
        Assert.Equal(width + 4, stored.Count);
    }

    [Fact]
    public async Task An_update_sets_the_given_columns_and_keeps_the_others()
    {
        var player = await service.GuestAsync();
        var row = await player.InsertAsync("ZDWealth", new JsonObject { ["gold"] = 10, ["gem"] = 2, ["SaveTime"] = "20260301120000.0000" });

        Assert.Equal(200, (await player.PutAsync($"/backend/rows/ZDWealth/{row}", new JsonObject { ["gold"] = 15 })).Status);

        // Only gold was sent, so gem and SaveTime must still hold their inserted values.
        var stored = Assert.Single((await player.GetAsync("/backend/rows/ZDWealth")).Rows)!;
        Assert.Equal((15, 2, "20260301120000.0000"), ((int)stored["gold"]!, (int)stored["gem"]!, (string)stored["SaveTime"]!));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{"y":[2,{"z":null}]}""")]
    [InlineData("[1,[2],{}]")]
    [InlineData("\"é \\u0000 <&> \\\"q\\\" \\ud83d\\ude00\"")]
    [InlineData("12345678901234567890123")]
    [InlineData("-0.1e-7")]
    [InlineData("false")]
    public async Task A_narrow_and_a_wide_update_store_a_value_alike(string value)
    {
        // A few columns are merged by SQLite, more by the service itself: both replace the old value whole and add new columns.
        var player = await service.GuestAsync();
        // The old value is an object so that a merge can be told from a replacement: after an
        // update to {"y":[2,{"z":null}]}, a leftover x would mean that the two objects had been
        // merged.
        var old = new JsonObject { ["v"] = new JsonObject { ["x"] = 1, ["y"] = 1 }, ["kept"] = "yes" };
        var narrow = await player.InsertAsync("Mix", old);
        var wide = await player.InsertAsync("Mix", old);
        // The value is parsed twice because a JsonNode can have only one parent.
        var columns = new JsonObject { ["v"] = JsonNode.Parse(value), ["added"] = JsonNode.Parse(value) };
        var wideColumns = columns.DeepClone().AsObject();
        // Adds MergedInSql columns to the two already there, which puts this update two past that
        // number and so on the service's own merge path.
        for (var i = 0; i < Server.Backend.Rows.RowStore.MergedInSql; i++)
            wideColumns["c" + i] = i;

        Assert.Equal(200, (await player.PutAsync($"/backend/rows/Mix/{narrow}", columns)).Status);
        Assert.Equal(200, (await player.PutAsync($"/backend/rows/Mix/{wide}", wideColumns)).Status);

        var rows = (await player.GetAsync("/backend/rows/Mix")).Rows;
        Assert.Equal(2, rows.Count);
        foreach (var row in rows.Select(r => r!.AsObject()))
        {
            // The indexer gives null both for a missing column and for a stored JSON null, so the
            // "null" case needs this check that the columns exist.
            Assert.True(row.ContainsKey("v") && row.ContainsKey("added"));
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(value), row["v"]), $"stored {row["v"]?.ToJsonString() ?? "null"}");
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(value), row["added"]));
            Assert.Equal("yes", (string?)row["kept"]);
        }
    }

    /// <summary>
    /// Names the fault that the test turns into an entry, with the status expected for it.
    /// </summary>
    public static TheoryData<string, int> BadEntries => new()
    {
        { "missing-row", 404 },
        { "bad column", 400 },
        { "reserved", 400 },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public async Task A_transaction_with_one_bad_entry_changes_nothing(string fault, int status)
    {
        var player = await service.GuestAsync();
        var first = await player.InsertAsync("UserInfo", new JsonObject { ["level"] = 1 });
        var second = await player.InsertAsync("BattleRecord", new JsonObject { ["stage"] = 1 });
        // Picks the key and columns of the bad entry: a well-formed key that matches no row of the
        // player, a column name carrying SQL text, or an attempt to set inDate, which belongs to
        // the service. The last two point at a real row, so the column alone is at fault.
        var bad = fault switch
        {
            "missing-row" => ("2000-01-01T00:00:00.000Z", new JsonObject { ["stage"] = 5 }),
            "bad column" => (second, new JsonObject { ["stage'); DROP TABLE player_rows; --"] = 5 }),
            _ => (second, new JsonObject { ["inDate"] = "forged" }),
        };
        // Two valid entries go first and the bad one is added after them. Entries are numbered
        // from zero, so the error must name entry 2.
        var body = Entries(("UserInfo", first, new JsonObject { ["level"] = 2 }), ("BattleRecord", second, new JsonObject { ["stage"] = 2 }));
        ((JsonArray)body["entries"]!).Add(new JsonObject { ["table"] = "BattleRecord", ["inDate"] = bad.Item1, ["columns"] = bad.Item2 });

        var reply = await player.PostAsync("/backend/transactions", body);

        Assert.Equal(status, reply.Status);
        Assert.Contains("entry 2", reply.Message);
        // The valid entries would have set both values to 2. Finding 1 in each table shows that
        // the whole transaction was dropped, including the entries ahead of the bad one.
        Assert.Equal(1, (int)Assert.Single((await player.GetAsync("/backend/rows/UserInfo")).Rows)!["level"]!);
        Assert.Equal(1, (int)Assert.Single((await player.GetAsync("/backend/rows/BattleRecord")).Rows)!["stage"]!);
    }

    [Fact]
    public async Task A_transaction_of_five_updates_applies_all_and_six_are_refused()
    {
        var player = await service.GuestAsync();
        var rows = new List<(string Table, string InDate, JsonObject Columns)>();
        // Each row sits in a table of its own, Record0 to Record5, so the results can be read back
        // one by one.
        for (var i = 0; i < 6; i++)
            rows.Add(("Record" + i, await player.InsertAsync("Record" + i, new JsonObject { ["value"] = 0 }), new JsonObject { ["value"] = 1 }));

        // The six are sent first. Record5 is not part of the second request, so its value of 0 at
        // the end shows that the refused one did not reach it.
        var six = await player.PostAsync("/backend/transactions", Entries([.. rows]));
        var five = await player.PostAsync("/backend/transactions", Entries([.. rows.Take(5)]));

        Assert.Equal((400, 200), (six.Status, five.Status));
        for (var i = 0; i < 6; i++)
            Assert.Equal(i < 5 ? 1 : 0, (int)Assert.Single((await player.GetAsync("/backend/rows/Record" + i)).Rows)!["value"]!);
    }

    [Fact]
    public async Task Paging_with_first_keys_returns_every_row_once()
    {
        var player = await service.GuestAsync();
        var other = await service.GuestAsync();
        var inserted = new List<string>();
        for (var i = 0; i < 23; i++)
            inserted.Add(await player.InsertAsync("Mail", new JsonObject { ["n"] = i }));
        // A row of another account in the same table, which must not turn up in the player's
        // pages.
        await other.InsertAsync("Mail", new JsonObject { ["n"] = 100 });

        var seen = new List<string>();
        string? firstKey = null;
        var pages = 0;
        do
        {
            // The first request goes without a key; each later one passes on the firstKey of the
            // previous reply, escaped for use in a query string.
            var page = await player.GetAsync("/backend/rows/Mail?limit=10" + (firstKey is null ? "" : "&firstKey=" + Uri.EscapeDataString(firstKey)));
            Assert.Equal(200, page.Status);
            seen.AddRange(page.Rows.Select(r => (string)r!["inDate"]!));
            // A missing or null firstKey marks the last page and ends the loop.
            firstKey = (string?)page.Body["firstKey"];
            pages++;
        }
        while (firstKey is not null);

        // The comparison is ordered, so the pages must follow the order of insertion with no gap
        // and no repeat. The 23 rows at 10 a page come as 10, 10 and 3.
        Assert.Equal(inserted, seen);
        Assert.Equal(3, pages);
    }

    [Fact]
    public async Task A_paged_read_of_a_table_holding_nothing_answers_not_found_and_a_plain_read_answers_no_rows()
    {
        var player = await service.GuestAsync();

        // The limit parameter makes the difference: with it, a table without rows answers 404;
        // without it, the same table answers 200 and an empty list.
        var paged = await player.GetAsync("/backend/rows/Empty?limit=100");
        var plain = await player.GetAsync("/backend/rows/Empty");

        Assert.Equal((404, "NotFoundException"), (paged.Status, paged.ErrorCode));
        Assert.Contains("not found", paged.Message);
        Assert.Equal(200, plain.Status);
        Assert.Empty(plain.Rows);
    }

    [Fact]
    public async Task A_filter_picks_rows_by_column_values()
    {
        var player = await service.GuestAsync();
        await player.InsertAsync("Quest", new JsonObject { ["kind"] = "daily", ["step"] = 1, ["done"] = true });
        var wanted = await player.InsertAsync("Quest", new JsonObject { ["kind"] = "weekly", ["step"] = 1, ["done"] = true });
        await player.InsertAsync("Quest", new JsonObject { ["kind"] = "weekly", ["step"] = 2, ["done"] = false });

        // The filter is a JSON object, and a row must match each of its columns. The first row
        // fails on kind and the third on done, which leaves the second.
        var where = Uri.EscapeDataString("""{"kind":"weekly","done":true}""");
        var reply = await player.GetAsync("/backend/rows/Quest?where=" + where);

        Assert.Equal(wanted, (string)Assert.Single(reply.Rows)!["inDate"]!);
    }

    /// <summary>
    /// The cases are a table name with a space, a filter column carrying SQL text, a filter that is
    /// an array instead of an object, and a limit of 101. A limit of 100 gets past this check in
    /// the paged read of an empty table.
    /// </summary>
    [Theory]
    [InlineData("/backend/rows/User%20Info")]
    [InlineData("/backend/rows/Quest?where=%7B%22a%27%29%20OR%201%3D1%22%3A1%7D")]
    [InlineData("/backend/rows/Quest?where=%5B1%5D")]
    [InlineData("/backend/rows/Quest?limit=101")]
    public async Task Names_and_filters_outside_the_pattern_are_refused(string path)
    {
        var player = await service.GuestAsync();

        var reply = await player.GetAsync(path);

        Assert.Equal((400, "BadParameterException"), (reply.Status, reply.ErrorCode));
    }

    [Fact]
    public async Task A_body_past_the_size_limit_is_refused()
    {
        var player = await service.GuestAsync();

        // The blob alone is 307,200 characters, which already exceeds the limit before the rest of
        // the JSON is counted.
        var reply = await player.PostAsync("/backend/rows/Big", new JsonObject { ["blob"] = new string('x', 300 * 1024) });

        Assert.Equal(413, reply.Status);
        Assert.Empty((await player.GetAsync("/backend/rows/Big")).Rows);
    }

    /// <summary>
    /// Keeps the entries in argument order, which the entry number in an error message relies on.
    /// The columns are cloned because a JsonNode can have only one parent; without that, the same
    /// rows could not go into two bodies, as the test of five and six updates needs.
    /// </summary>
    private static JsonObject Entries(params (string Table, string InDate, JsonObject Columns)[] entries) =>
        new() { ["entries"] = new JsonArray(entries.Select(e => (JsonNode)new JsonObject { ["table"] = e.Table, ["inDate"] = e.InDate, ["columns"] = e.Columns.DeepClone() }).ToArray()) };
}
