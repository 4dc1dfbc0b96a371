using System.Text.Json.Nodes;
using Server.Data;

namespace Server.Backend.Rows;

/// <summary>
/// The players' own rows: one JSON object per row, grouped by table name. Every operation takes the
/// account of the access token and touches only that account's rows.
/// </summary>
internal sealed class RowStore(Database database, RowIds rowIds, ServiceClock clock)
{
    public const int MaxPageSize = 100;
    public const int DefaultPageSize = 10;
    public const int MaxTransactionEntries = 5;

    /// <summary>
    /// One page of the caller's rows, oldest first, and the first key of the next page when there is
    /// one. A paged read (a limit given) that finds no row at all answers 404: the table holds nothing.
    /// </summary>
    public (JsonArray Rows, string? FirstKey) Read(long accountId, string table, RowFilter filter, int? limit, string? firstKey)
    {
        if (limit is < 1 or > MaxPageSize)
            throw ApiErrors.Bad($"limit must be 1 to {MaxPageSize}");
        var size = limit ?? DefaultPageSize;
        var (rows, more, lastKey) = database.Read(s =>
        {
            long? after = null;
            if (!string.IsNullOrEmpty(firstKey))
                after = RowId(s, accountId, table, firstKey) ?? throw ApiErrors.Bad("firstKey names no row of this table");
            using var command = s.OneOff("");
            command.CommandText = $"""
                SELECT r.in_date, r.data, a.in_date, r.updated_at FROM player_rows r JOIN accounts a ON a.id = r.account_id
                WHERE r.account_id = $account AND r.table_name = $table{(after is null ? "" : " AND r.id > $after")}{filter.Sql(command)}
                ORDER BY r.id LIMIT $take;
                """;
            command.With("$account", accountId).With("$table", table).With("$take", size + 1).With("$after", after);
            var rows = new JsonArray();
            string? lastKey = null;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (rows.Count == size)
                    return (rows, true, lastKey);
                var row = (JsonObject)JsonNode.Parse(reader.GetString(1))!;
                lastKey = reader.GetString(0);
                row["inDate"] = lastKey;
                row["owner_inDate"] = reader.GetString(2);
                row["updatedAt"] = reader.GetString(3);
                rows.Add(row);
            }
            return (rows, false, lastKey);
        });
        if (rows.Count == 0 && limit is not null && string.IsNullOrEmpty(firstKey))
            throw ApiErrors.Missing($"rows of table '{table}'");
        return (rows, more ? lastKey : null);
    }

    public Task<string> InsertAsync(long accountId, string table, JsonObject columns)
    {
        CheckColumns(columns);
        var data = columns.ToJsonString();
        return database.WriteAsync(s =>
        {
            var inDate = rowIds.Next(s);
            s.Command("INSERT INTO player_rows (in_date, table_name, account_id, data, updated_at) VALUES ($inDate, $table, $account, $data, $now);")
                .With("$inDate", inDate).With("$table", table).With("$account", accountId).With("$data", data).With("$now", clock.Text)
                .ExecuteNonQuery();
            return inDate;
        });
    }

    /// <summary>Applies every update or none: the first refused entry rolls the whole set back.</summary>
    public Task UpdateAsync(long accountId, IReadOnlyList<RowUpdate> updates)
    {
        if (updates.Count is 0 or > MaxTransactionEntries)
            throw ApiErrors.Bad($"a transaction holds 1 to {MaxTransactionEntries} entries");
        for (var i = 0; i < updates.Count; i++)
            InEntry(updates.Count, i, () => CheckColumns(updates[i].Columns));
        return database.WriteAsync(s =>
        {
            for (var i = 0; i < updates.Count; i++)
                InEntry(updates.Count, i, () => Apply(s, accountId, updates[i]));
            return updates.Count;
        });
    }

    /// <summary>A refusal of one entry of several names the entry ("entry 2: ...").</summary>
    private static void InEntry(int count, int index, Action check)
    {
        try
        {
            check();
        }
        catch (ApiException e) when (count > 1)
        {
            throw new ApiException(e.Status, e.ErrorCode, $"entry {index}: {e.Message}");
        }
    }

    private void Apply(Session session, long accountId, RowUpdate update)
    {
        // Another account's row and a row that does not exist answer alike, so ids reveal nothing.
        if (!SetColumns(session, accountId, update.Table, update.InDate, update.Columns, clock.Text))
            throw ApiErrors.Missing($"row '{update.InDate}' of table '{update.Table}'");
    }

    /// <summary>
    /// Sets the columns on one of the account's rows and keeps the others (uploads carry only the changed
    /// columns); false when the account has no such row. An update of a few columns is merged by SQLite in
    /// the one statement that finds the row; a wider one, up to any width the body limit lets through, is
    /// merged here, as SQL function arguments and bound values are bounded.
    /// </summary>
    public static bool SetColumns(Session session, long accountId, string table, string inDate, JsonObject columns, string now) =>
        columns.Count <= MergedInSql
            ? MergeInSql(session, accountId, table, inDate, columns, now)
            : MergeHere(session, accountId, table, inDate, columns, now);

    /// <summary>The widest update merged by <c>json_set</c>; one statement text per width, prepared once.</summary>
    internal const int MergedInSql = 16;

    private static readonly string[] MergeStatements = Enumerable.Range(0, MergedInSql + 1).Select(width =>
        "UPDATE player_rows SET data = "
        + (width == 0 ? "data" : "json_set(data" + string.Concat(Enumerable.Range(0, width).Select(i => $", $p{i}, json($v{i})")) + ")")
        + ", updated_at = $now WHERE account_id = $account AND table_name = $table AND in_date = $inDate;").ToArray();

    private static readonly string[] PathNames = Enumerable.Range(0, MergedInSql).Select(i => $"$p{i}").ToArray();
    private static readonly string[] ValueNames = Enumerable.Range(0, MergedInSql).Select(i => $"$v{i}").ToArray();

    private static bool MergeInSql(Session session, long accountId, string table, string inDate, JsonObject columns, string now)
    {
        var command = session.Command(MergeStatements[columns.Count])
            .With("$account", accountId).With("$table", table).With("$inDate", inDate).With("$now", now);
        var i = 0;
        foreach (var (column, value) in columns)
        {
            // Column names are letters, digits and underscores (Names.Column), so the path needs no quoting.
            command.With(PathNames[i], "$." + column).With(ValueNames[i], value?.ToJsonString() ?? "null");
            i++;
        }
        return command.ExecuteNonQuery() == 1;
    }

    private static bool MergeHere(Session session, long accountId, string table, string inDate, JsonObject columns, string now)
    {
        long id;
        JsonObject data;
        using (var reader = session.Command("SELECT id, data FROM player_rows WHERE account_id = $account AND table_name = $table AND in_date = $inDate;")
            .With("$account", accountId).With("$table", table).With("$inDate", inDate).ExecuteReader())
        {
            if (!reader.Read())
                return false;
            id = reader.GetInt64(0);
            data = (JsonObject)JsonNode.Parse(reader.GetString(1))!;
        }
        foreach (var (column, value) in columns)
            data[column] = value?.DeepClone();
        session.Command("UPDATE player_rows SET data = $data, updated_at = $now WHERE id = $id;")
            .With("$data", data.ToJsonString()).With("$now", now).With("$id", id).ExecuteNonQuery();
        return true;
    }

    private static long? RowId(Session session, long accountId, string table, string inDate) =>
        session.Command("SELECT id FROM player_rows WHERE account_id = $account AND table_name = $table AND in_date = $inDate;")
            .With("$account", accountId).With("$table", table).With("$inDate", inDate).ExecuteScalar() as long?;

    private static void CheckColumns(JsonObject columns)
    {
        foreach (var (column, _) in columns)
            Names.Column(column);
    }
}
