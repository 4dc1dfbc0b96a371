using System.Globalization;
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

public sealed partial class BackendKit
{
    /// <summary>
    /// Reads the player's own rows of a table: those matching every value of <paramref name="where"/>,
    /// at most <paramref name="limit"/> of them, starting after <paramref name="firstKey"/>.
    /// </summary>
    public void GetMyData(string tableName, BackendParams? where, int? limit, string? firstKey, Action<BackendReply>? callback)
    {
        var query = new List<string>();
        if (where is { Count: > 0 })
            query.Add("where=" + Escape(where.ToString()));
        if (limit is { } take)
            query.Add("limit=" + take.ToString(CultureInfo.InvariantCulture));
        if (!string.IsNullOrEmpty(firstKey))
            query.Add("firstKey=" + Escape(firstKey));
        var path = "/backend/rows/" + Escape(tableName) + (query.Count > 0 ? "?" + string.Join("&", query) : "");
        Queue(HttpMethod.Get, path, null, callback);
    }

    /// <summary>Inserts a row of the given columns, sent as they stand; the reply's JSON holds its row id "inDate".</summary>
    public void Insert(string tableName, JsonObject columns, Action<BackendReply>? callback) =>
        QueueText(HttpMethod.Post, "/backend/rows/" + Escape(tableName), columns.ToJsonString(), callback);

    /// <summary>Sets the given columns of a row, sent as they stand; the others are kept.</summary>
    public void Update(string tableName, string inDate, JsonObject columns, Action<BackendReply>? callback) =>
        QueueText(HttpMethod.Put, "/backend/rows/" + Escape(tableName) + "/" + Escape(inDate), columns.ToJsonString(), callback);

    /// <summary>Writes up to five updates that succeed or fail together.</summary>
    public void TransactionWrite(IReadOnlyList<TransactionEntry> entries, Action<BackendReply>? callback) =>
        QueueText(HttpMethod.Post, "/backend/transactions", TransactionBody(entries), callback);

    /// <summary>
    /// The request text of a transaction write. Each entry's columns are written straight from the
    /// caller's tree, which is lent to the body for the writing only and given back unchanged.
    /// </summary>
    public static string TransactionBody(IReadOnlyList<TransactionEntry> entries)
    {
        var list = new JsonArray();
        var lent = new List<JsonObject>(entries.Count);
        foreach (var entry in entries)
        {
            // A tree that already sits in another tree cannot be lent; it is written from a copy.
            var columns = entry.Columns.Parent is null ? entry.Columns : (JsonObject)entry.Columns.DeepClone();
            var item = new JsonObject { ["table"] = entry.TableName, ["inDate"] = entry.InDate, ["columns"] = columns };
            list.Add(item);
            lent.Add(item);
        }
        try
        {
            return new JsonObject { ["entries"] = list }.ToJsonString();
        }
        finally
        {
            foreach (var item in lent)
                item.Remove("columns");
        }
    }

    /// <summary>Adds an action log of a type with its parameters.</summary>
    public void InsertLog(string logType, BackendParams parameters, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/logs", new JsonObject { ["type"] = logType, ["params"] = parameters.ToJson() }, callback);
}
