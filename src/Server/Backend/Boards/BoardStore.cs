/*
 * Keeps rank boards, their reward bands and their players' scores in the database, and answers the
 * queries made on them. Adding boards and bands refuses bad input with ArgumentException, while
 * the calls about a board's ranks, scores and rewards answer through ApiErrors. No rank is stored
 * and no step here closes a season: each score is filed under a season key worked out from the
 * board's term and the clock, and ranks are computed at every read from the scores under the
 * current key. When the key changes, boards start empty because older scores are no longer
 * selected. Page, Mine and WriteScoreAsync must therefore derive the key in the same way.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Server.Backend.Rows;
using Server.Data;

namespace Server.Backend.Boards;

/// <summary>
/// Rank tables configured by uuid. A board ranks one column of a player table: writing a score sets
/// that column of the player's own row and the player's score of the board's current season. Ranks
/// order scores from the highest, an earlier score first among equals.
/// </summary>
internal sealed class BoardStore(Database database, ServiceClock clock)
{
    /// <summary>
    /// Page refuses a larger limit with 400 instead of cutting it down.
    /// </summary>
    public const int MaxPage = 100;
    /// <summary>
    /// Counts one side only, so Mine returns at most 25 + 1 + 25 = 51 rows.
    /// </summary>
    public const int MaxGap = 25;

    /// <summary>
    /// All five values are strings passed by position, here from the database readers and in
    /// BoardFile from the cells, so a changed order still compiles but mixes up the fields.
    /// </summary>
    public sealed record Board(string Uuid, string Title, string Table, string Column, string Term);

    public Task AddAsync(Board board)
    {
        // The method is not async, so a bad board throws from the call itself, before any write is
        // asked for, and not through the returned task.
        Check(board);
        return database.WriteAsync(s =>
        {
            try
            {
                return Insert(s, board);
            }
            catch (SqliteException e) when (SqliteErrors.IsConstraintViolation(e))
            {
                throw new ArgumentException($"A board with the uuid '{board.Uuid}' exists already.", e);
            }
        });
    }

    /// <summary>
    /// Sets up the given boards on a service that holds none yet (its first start); a service whose
    /// boards an operator has set up keeps them as they are. Answers how many were added.
    /// </summary>
    public Task<int> AddFirstAsync(IReadOnlyList<Board> boards)
    {
        // The whole list is checked before the write, so one bad board means none is added.
        foreach (var board in boards)
            Check(board);
        return database.WriteAsync(s =>
        {
            // Zero is the answer both when boards exist already and when the given list is empty.
            if ((long)s.Command("SELECT count(*) FROM boards;").ExecuteScalar()! > 0)
                return 0;
            foreach (var board in boards)
                Insert(s, board);
            return boards.Count;
        });
    }

    private static void Check(Board board)
    {
        // The parsed Guid is thrown away: the board keeps the text as given, and Find looks boards
        // up by that text.
        if (!Guid.TryParse(board.Uuid, out _) || string.IsNullOrWhiteSpace(board.Title))
            throw new ArgumentException("A board needs a uuid (such as 3f2b...-...) and a title.");
        Names.Table(board.Table);
        Names.Column(board.Column);
        ResetTerm.Check(board.Term);
    }

    private int Insert(Session s, Board board) =>
        s.Command("INSERT INTO boards (uuid, title, table_name, column_name, term, created_at) VALUES ($uuid, $title, $table, $column, $term, $now);")
            .With("$uuid", board.Uuid).With("$title", board.Title).With("$table", board.Table).With("$column", board.Column).With("$term", board.Term)
            .With("$now", clock.Text).ExecuteNonQuery();

    public Task AddRewardAsync(string uuid, int startRank, int endRank, Reward reward)
    {
        // A band may cover a single rank, such as 1 to 1; 0 to 5 and 5 to 4 are refused.
        if (startRank < 1 || endRank < startRank || reward.Count <= 0)
            throw new ArgumentException("A reward band runs from rank 1 or later to a rank not before it, with an item count above 0.");
        return database.WriteAsync(s =>
        {
            if (Find(s, uuid) is null)
                throw new ArgumentException($"No board has the uuid '{uuid}'.");
            return s.Command("""
                INSERT INTO board_rewards (board_uuid, start_rank, end_rank, item_type, item_id, item_count) VALUES ($uuid, $start, $end, $type, $id, $count);
                """).With("$uuid", uuid).With("$start", startRank).With("$end", endRank)
                .With("$type", reward.ItemType).With("$id", reward.ItemId).With("$count", reward.Count).ExecuteNonQuery();
        });
    }

    /// <summary>Every board, as the rank-table list's "rows".</summary>
    public JsonArray List() => database.Read(s =>
    {
        // The uuid settles the order of boards created at the same time, so the list does not
        // shuffle between calls.
        var boards = new List<Board>();
        using (var reader = s.Command("SELECT uuid, title, table_name, column_name, term FROM boards ORDER BY created_at, uuid;").ExecuteReader())
        {
            while (reader.Read())
                boards.Add(new Board(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)));
        }
        return new JsonArray(boards.Select(b => (JsonNode)Describe(b)).ToArray());
    });

    /// <summary>A page of the board's current season, from rank <paramref name="offset"/> + 1.</summary>
    public JsonObject Page(string uuid, int limit, int offset)
    {
        if (limit is < 1 or > MaxPage || offset < 0)
            throw ApiErrors.Bad($"limit must be 1 to {MaxPage} and offset 0 or more");
        return database.Read(s =>
        {
            var board = Find(s, uuid) ?? throw ApiErrors.Missing($"board '{uuid}'");
            var season = ResetTerm.SeasonKey(board.Term, clock.Now);
            // Ranks run from 1 without gaps, so a rank filter does the work of skipping rows:
            // offset 20 with limit 10 gives ranks 21 to 30. An offset past the last rank gives
            // empty rows, still with the full totalCount.
            var rows = Ranked(s, uuid, season, "rank > $offset ORDER BY rank LIMIT $limit", c => c.With("$offset", offset).With("$limit", limit));
            var total = (long)s.Command("SELECT count(*) FROM board_scores WHERE board_uuid = $uuid AND season = $season;").With("$uuid", uuid).With("$season", season).ExecuteScalar()!;
            return new JsonObject { ["rows"] = rows, ["totalCount"] = total };
        });
    }

    /// <summary>The caller's row with <paramref name="gap"/> neighbours on each side; 404 "not found" without a score this season.</summary>
    public JsonObject Mine(string uuid, long accountId, int gap)
    {
        if (gap is < 0 or > MaxGap)
            throw ApiErrors.Bad($"gap must be 0 to {MaxGap}");
        return database.Read(s =>
        {
            var board = Find(s, uuid) ?? throw ApiErrors.Missing($"board '{uuid}'");
            var season = ResetTerm.SeasonKey(board.Term, clock.Now);
            // The account filter applies after the whole season is ranked, so this single row
            // carries its true rank, not 1.
            var mine = Ranked(s, uuid, season, "account_id = $account", c => c.With("$account", accountId));
            if (mine.Count == 0)
                throw ApiErrors.Missing("score on this board");
            var rank = (long)mine[0]!["rank"]!;
            // The range needs no clamping at the ends: rank 2 with gap 3 asks for -1 to 5 and gets
            // ranks 1 to 5.
            var rows = Ranked(s, uuid, season, "rank BETWEEN $from AND $to ORDER BY rank", c => c.With("$from", rank - gap).With("$to", rank + gap));
            return new JsonObject { ["rows"] = rows };
        });
    }

    /// <summary>Sets the board's column of the caller's own row and the caller's score of the current season.</summary>
    public Task WriteScoreAsync(string uuid, long accountId, string table, string inDate, JsonObject columns)
    {
        foreach (var (column, _) in columns)
            Names.Column(column);
        return database.WriteAsync(s =>
        {
            var board = Find(s, uuid) ?? throw ApiErrors.Missing($"board '{uuid}'");
            if (table != board.Table)
                throw ApiErrors.Bad($"board '{uuid}' ranks table '{board.Table}', not '{table}'");
            // A missing column, a null, text or a fraction such as 12.5 all end here with 400,
            // before anything is written.
            if (columns[board.Column] is not JsonValue value || !value.TryGetValue<long>(out var score))
                throw ApiErrors.Bad($"'{board.Column}' must be a whole number");
            // Writes all the given columns, not just the ranked one. It comes before the score, so
            // a row that is not found leaves the score untouched.
            if (!RowStore.SetColumns(s, accountId, table, inDate, columns, clock.Text))
                throw ApiErrors.Missing($"row '{inDate}' of table '{table}'");
            // One score is kept per board, season and account, and the latest replaces the earlier
            // even when lower: 500 then 300 leaves 300. Sending an equal score again changes
            // nothing, so updated_at keeps its older time and the player keeps the place won among
            // equals.
            return s.Command("""
                INSERT INTO board_scores (board_uuid, season, account_id, score, updated_at) VALUES ($uuid, $season, $account, $score, $now)
                ON CONFLICT (board_uuid, season, account_id) DO UPDATE SET score = excluded.score, updated_at = excluded.updated_at
                WHERE excluded.score <> board_scores.score;
                """).With("$uuid", uuid).With("$season", ResetTerm.SeasonKey(board.Term, clock.Now)).With("$account", accountId).With("$score", score)
                .With("$now", clock.Text).ExecuteNonQuery();
        });
    }

    /// <summary>The board's reward bands, as the reward list's "row".</summary>
    public JsonArray Rewards(string uuid) => database.Read(s =>
    {
        // Tells an unknown board (404) from a board without bands, which answers an empty array.
        if (Find(s, uuid) is null)
            throw ApiErrors.Missing($"board '{uuid}'");
        using var reader = s.Command("SELECT start_rank, end_rank, item_type, item_id, item_count FROM board_rewards WHERE board_uuid = $uuid ORDER BY start_rank, id;")
            .With("$uuid", uuid).ExecuteReader();
        var bands = new JsonArray();
        while (reader.Read())
        {
            // "rewordItems" and "rewordItemCount" are the names the game reads first.
            bands.Add(new JsonObject
            {
                ["startRank"] = reader.GetInt64(0).ToString(CultureInfo.InvariantCulture),
                ["endRank"] = reader.GetInt64(1).ToString(CultureInfo.InvariantCulture),
                ["rewordItems"] = new Reward(reader.GetInt32(2), reader.GetInt32(3), reader.GetInt64(4)).Item(),
                ["rewordItemCount"] = reader.GetInt64(4),
            });
        }
        return bands;
    });

    private JsonObject Describe(Board board)
    {
        var row = new JsonObject
        {
            ["uuid"] = board.Uuid,
            ["title"] = board.Title,
            ["table"] = board.Table,
            ["column"] = board.Column,
            ["date"] = board.Term,
            ["rankType"] = "user",
        };
        // A term without a season leaves both dates out of the reply.
        if (ResetTerm.Season(board.Term, clock.Now) is { } season)
        {
            row["rankStartDateTimeAndTime"] = ServiceClock.Format(season.Start);
            row["rankEndDateAndTime"] = ServiceClock.Format(season.End);
        }
        return row;
    }

    /// <summary>
    /// Null means no such board; each caller picks its own error for that.
    /// </summary>
    private static Board? Find(Session s, string uuid)
    {
        using var reader = s.Command("SELECT uuid, title, table_name, column_name, term FROM boards WHERE uuid = $uuid;").With("$uuid", uuid).ExecuteReader();
        return reader.Read() ? new Board(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)) : null;
    }

    /// <summary>Rows of the season ranked by score, filtered by <paramref name="where"/> over the ranked rows.</summary>
    private static JsonArray Ranked(Session s, string uuid, string season, string where, Action<SqliteCommand> bind)
    {
        // The filter is pasted into the SQL as text, so it must be a constant written in this
        // class, with values passed through bind. It stands last, which lets it carry ORDER BY and
        // LIMIT too. Equal scores never share a rank: 900, 700, 700 become 1, 2, 3, and account_id
        // breaks the last ties so that separate reads agree.
        var command = s.Command($"""
            SELECT * FROM (
                SELECT b.account_id, b.score, a.in_date, a.nickname,
                       row_number() OVER (ORDER BY b.score DESC, b.updated_at, b.account_id) AS rank
                FROM board_scores b JOIN accounts a ON a.id = b.account_id
                WHERE b.board_uuid = $uuid AND b.season = $season)
            WHERE {where};
            """).With("$uuid", uuid).With("$season", season);
        bind(command);
        using var reader = command.ExecuteReader();
        var rows = new JsonArray();
        while (reader.Read())
        {
            // The reader's indexes follow the inner SELECT's column order. The account_id at 0
            // serves the filter and is not sent; players are identified by in_date.
            rows.Add(new JsonObject
            {
                ["gamerInDate"] = reader.GetString(2),
                ["nickname"] = reader.IsDBNull(3) ? "" : reader.GetString(3),
                ["score"] = reader.GetInt64(1),
                ["rank"] = reader.GetInt64(4),
            });
        }
        return rows;
    }
}
