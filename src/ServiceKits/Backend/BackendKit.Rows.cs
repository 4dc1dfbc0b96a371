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

    /// <summary>Inserts a row; the reply's JSON holds its row id "inDate".</summary>
    public void Insert(string tableName, BackendParams columns, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/rows/" + Escape(tableName), columns.ToJson(), callback);

    public void Update(string tableName, string inDate, BackendParams columns, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Put, "/backend/rows/" + Escape(tableName) + "/" + Escape(inDate), columns.ToJson(), callback);

    /// <summary>Writes up to five updates that succeed or fail together.</summary>
    public void TransactionWrite(IReadOnlyList<TransactionEntry> entries, Action<BackendReply>? callback)
    {
        var list = new JsonArray();
        foreach (var entry in entries)
            list.Add(new JsonObject { ["table"] = entry.TableName, ["inDate"] = entry.InDate, ["columns"] = entry.Columns.ToJson() });
        Queue(HttpMethod.Post, "/backend/transactions", new JsonObject { ["entries"] = list }, callback);
    }

    /// <summary>Adds an action log of a type with its parameters.</summary>
    public void InsertLog(string logType, BackendParams parameters, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/logs", new JsonObject { ["type"] = logType, ["params"] = parameters.ToJson() }, callback);
}
