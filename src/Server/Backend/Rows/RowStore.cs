using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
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
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        var after = "";
        if (!string.IsNullOrEmpty(firstKey))
        {
            after = " AND r.id > $after";
            command.Parameters.AddWithValue("$after", RowId(connection, null, accountId, table, firstKey) ?? throw ApiErrors.Bad("firstKey names no row of this table"));
        }
        command.CommandText = $"""
            SELECT r.in_date, r.data, a.in_date, r.updated_at FROM player_rows r JOIN accounts a ON a.id = r.account_id
            WHERE r.account_id = $account AND r.table_name = $table{after}{filter.Sql(command)}
            ORDER BY r.id LIMIT $take;
            """;
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$table", table);
        command.Parameters.AddWithValue("$take", size + 1);
        var rows = new JsonArray();
        string? lastKey = null;
        var more = false;
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                if (rows.Count == size)
                {
                    more = true;
                    break;
                }
                var row = (JsonObject)JsonNode.Parse(reader.GetString(1))!;
                lastKey = reader.GetString(0);
                row["inDate"] = lastKey;
                row["owner_inDate"] = reader.GetString(2);
                row["updatedAt"] = reader.GetString(3);
                rows.Add(row);
            }
        }
        if (rows.Count == 0 && limit is not null && string.IsNullOrEmpty(firstKey))
            throw ApiErrors.Missing($"rows of table '{table}'");
        return (rows, more ? lastKey : null);
    }

    public string Insert(long accountId, string table, JsonObject columns)
    {
        CheckColumns(columns);
        var inDate = rowIds.Next();
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO player_rows (in_date, table_name, account_id, data, updated_at) VALUES ($inDate, $table, $account, $data, $now);
            """;
        command.Parameters.AddWithValue("$inDate", inDate);
        command.Parameters.AddWithValue("$table", table);
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$data", columns.ToJsonString());
        command.Parameters.AddWithValue("$now", clock.Text);
        command.ExecuteNonQuery();
        return inDate;
    }

    /// <summary>Applies every update or none: the first refused entry rolls the whole set back.</summary>
    public void Update(long accountId, IReadOnlyList<RowUpdate> updates)
    {
        if (updates.Count is 0 or > MaxTransactionEntries)
            throw ApiErrors.Bad($"a transaction holds 1 to {MaxTransactionEntries} entries");
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        for (var i = 0; i < updates.Count; i++)
        {
            try
            {
                Apply(connection, transaction, accountId, updates[i]);
            }
            catch (ApiException e) when (updates.Count > 1)
            {
                throw new ApiException(e.Status, e.ErrorCode, $"entry {i}: {e.Message}");
            }
        }
        transaction.Commit();
    }

    private void Apply(SqliteConnection connection, SqliteTransaction transaction, long accountId, RowUpdate update)
    {
        CheckColumns(update.Columns);
        using var read = connection.CreateCommand();
        read.Transaction = transaction;
        read.CommandText = "SELECT id, data FROM player_rows WHERE account_id = $account AND table_name = $table AND in_date = $inDate;";
        read.Parameters.AddWithValue("$account", accountId);
        read.Parameters.AddWithValue("$table", update.Table);
        read.Parameters.AddWithValue("$inDate", update.InDate);
        long id;
        JsonObject data;
        using (var reader = read.ExecuteReader())
        {
            // Another account's row and a row that does not exist answer alike, so ids reveal nothing.
            if (!reader.Read())
                throw ApiErrors.Missing($"row '{update.InDate}' of table '{update.Table}'");
            id = reader.GetInt64(0);
            data = (JsonObject)JsonNode.Parse(reader.GetString(1))!;
        }
        // Uploads carry only the changed columns; the others keep their stored values.
        foreach (var (column, value) in update.Columns)
            data[column] = value?.DeepClone();
        using var write = connection.CreateCommand();
        write.Transaction = transaction;
        write.CommandText = "UPDATE player_rows SET data = $data, updated_at = $now WHERE id = $id;";
        write.Parameters.AddWithValue("$data", data.ToJsonString());
        write.Parameters.AddWithValue("$now", clock.Text);
        write.Parameters.AddWithValue("$id", id);
        write.ExecuteNonQuery();
    }

    private static long? RowId(SqliteConnection connection, SqliteTransaction? transaction, long accountId, string table, string inDate)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT id FROM player_rows WHERE account_id = $account AND table_name = $table AND in_date = $inDate;";
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$table", table);
        command.Parameters.AddWithValue("$inDate", inDate);
        return command.ExecuteScalar() as long?;
    }

    private static void CheckColumns(JsonObject columns)
    {
        foreach (var (column, _) in columns)
            Names.Column(column);
    }
}
