using System.Globalization;
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>Rank tables (boards) by uuid. Every call is signed and queued.</summary>
public sealed partial class BackendKit
{
    /// <summary>
    /// Every board. The reply's JSON holds "rows": "uuid", "title", "table", "column", "rankType" ("user"),
    /// "date" (the reset term: "day", "week", "month" or "never") and, for a term that turns,
    /// "rankStartDateTimeAndTime" and "rankEndDateAndTime" of the current season (UTC).
    /// </summary>
    public void GetRankTableList(Action<BackendReply>? callback) => Queue(HttpMethod.Get, "/backend/boards", null, callback);

    /// <summary>
    /// A page of the board's current season from rank <paramref name="offset"/> + 1, at most
    /// <paramref name="limit"/> (1 to 100) rows. The reply's JSON holds "rows" ("nickname", "gamerInDate",
    /// "score", "rank") and "totalCount". An unknown board answers 404.
    /// </summary>
    public void GetRankList(string uuid, int limit, int offset, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Get, $"/backend/boards/{Escape(uuid)}/ranks?limit={limit.ToString(CultureInfo.InvariantCulture)}&offset={offset.ToString(CultureInfo.InvariantCulture)}", null, callback);

    /// <summary>
    /// The player's own row with <paramref name="gap"/> (0 to 25) neighbours on each side, as
    /// <see cref="GetRankList"/> rows. Without a score this season: 404 with "not found" in the message.
    /// </summary>
    public void GetMyRank(string uuid, int gap, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Get, $"/backend/boards/{Escape(uuid)}/ranks/mine?gap={gap.ToString(CultureInfo.InvariantCulture)}", null, callback);

    /// <summary>
    /// Writes a score: sets <paramref name="columns"/> on the player's own row <paramref name="inDate"/> of
    /// <paramref name="tableName"/> (the board's table), and the board's column among them (a whole
    /// number) becomes the player's score of the current season.
    /// </summary>
    public void UpdateUserScore(string uuid, string tableName, string inDate, BackendParams columns, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Put, $"/backend/boards/{Escape(uuid)}/score",
            new JsonObject { ["table"] = tableName, ["inDate"] = inDate, ["columns"] = columns.ToJson() }, callback);

    /// <summary>
    /// The board's reward bands. The reply's JSON holds "row": "startRank", "endRank" (texts),
    /// "rewordItems" {"itemType", "itemId"} (texts) and "rewordItemCount".
    /// </summary>
    public void GetRankRewardList(string uuid, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Get, $"/backend/boards/{Escape(uuid)}/rewards", null, callback);
}
