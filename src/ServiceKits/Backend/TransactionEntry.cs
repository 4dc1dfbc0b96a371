using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>One update of a transaction write: the row's table, its row id and the columns to set, sent as they stand.</summary>
public sealed record TransactionEntry(string TableName, string InDate, JsonObject Columns);
