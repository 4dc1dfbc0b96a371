namespace ServiceKits.Backend;

/// <summary>One update of a transaction write: the row's table, its row id and the columns to set.</summary>
public sealed record TransactionEntry(string TableName, string InDate, BackendParams Columns);
