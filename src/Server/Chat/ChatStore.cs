/*
 * Stores chat's blocks, reports and notices through the shared Database, holding no state of its
 * own. Reads run at once on a pooled connection; writes are queued to the single writer, and their
 * tasks complete only after the commit. Notices are read as a feed: LastNoticeId gives a starting
 * point, and NoticesAfter returns what was added past it.
 */
using Server.Backend;
using Server.Data;

namespace Server.Chat;

/// <summary>What chat keeps in the database: blocks, reports and the operators' notices. Lines themselves are never stored.</summary>
internal sealed class ChatStore(Database database, ServiceClock clock)
{
    /// <summary>Most accounts one account may block.</summary>
    public const int MaxBlocks = 200;

    /// <summary>
    /// Applies to the subject and the text separately, counted in UTF-16 units.
    /// </summary>
    public const int MaxNoticeLength = 500;

    public sealed record Player(long Id, string InDate, string Nickname);

    /// <summary>
    /// Reporter and Reported hold a nickname, or the account's in_date when it has none.
    /// </summary>
    public sealed record Report(long Id, string ReportedAt, string Reporter, string Reported);

    public sealed record Notice(long Id, string Subject, string Text);

    /// <summary>The account of that nickname (letter case ignored, as nicknames are unique so); null when none has it.</summary>
    public Player? FindPlayer(string nickname) => database.Read(s =>
    {
        // The column's NOCASE collation makes this comparison ignore case, for ASCII letters only.
        using var reader = s.Command("SELECT id, in_date, nickname FROM accounts WHERE nickname = $nickname;").With("$nickname", nickname).ExecuteReader();
        return reader.Read() ? new Player(reader.GetInt64(0), reader.GetString(1), reader.GetString(2)) : null;
    });

    /// <summary>The nicknames and ids the account blocks.</summary>
    public Dictionary<long, string> Blocked(long accountId) => database.Read(s =>
    {
        // The nickname column is nullable, so a blocked account without one is listed with an
        // empty name.
        using var reader = s.Command("SELECT b.blocked_id, a.nickname FROM chat_blocks b JOIN accounts a ON a.id = b.blocked_id WHERE b.account_id = $id;")
            .With("$id", accountId).ExecuteReader();
        var blocked = new Dictionary<long, string>();
        while (reader.Read())
            blocked[reader.GetInt64(0)] = reader.IsDBNull(1) ? "" : reader.GetString(1);
        return blocked;
    });

    /// <summary>Blocks one account; false when the cap is reached. Blocking twice keeps one.</summary>
    public Task<bool> BlockAsync(long accountId, long blockedId) => database.WriteAsync(s =>
    {
        // Count and insert run in one piece of work on the writer, so no other queued write can
        // slip between them and pass the cap. With 199 rows the next block is stored; with 200 the
        // answer is false, even for an account already blocked.
        var count = (long)s.Command("SELECT COUNT(*) FROM chat_blocks WHERE account_id = $id;").With("$id", accountId).ExecuteScalar()!;
        if (count >= MaxBlocks)
            return false;
        s.Command("INSERT OR IGNORE INTO chat_blocks (account_id, blocked_id, blocked_at) VALUES ($id, $blocked, $at);")
            .With("$id", accountId).With("$blocked", blockedId).With("$at", clock.Text).ExecuteNonQuery();
        return true;
    });

    /// <summary>
    /// True only when a row was deleted; false when there was no such block.
    /// </summary>
    public Task<bool> UnblockAsync(long accountId, long blockedId) => database.WriteAsync(s =>
        s.Command("DELETE FROM chat_blocks WHERE account_id = $id AND blocked_id = $blocked;")
            .With("$id", accountId).With("$blocked", blockedId).ExecuteNonQuery() > 0);

    /// <summary>Keeps one report per reporter and reported player, so reports cannot fill the database.</summary>
    public Task ReportAsync(long reporterId, long reportedId) => database.WriteAsync(s =>
        s.Command("INSERT OR IGNORE INTO chat_reports (reporter_id, reported_id, reported_at) VALUES ($reporter, $reported, $at);")
            .With("$reporter", reporterId).With("$reported", reportedId).With("$at", clock.Text).ExecuteNonQuery());

    /// <summary>The newest reports first.</summary>
    public List<Report> Reports(int limit) => database.Read(s =>
    {
        // in_date is never null, so both names can be read without a null check.
        using var reader = s.Command("""
            SELECT r.id, r.reported_at, COALESCE(a.nickname, a.in_date), COALESCE(b.nickname, b.in_date)
            FROM chat_reports r JOIN accounts a ON a.id = r.reporter_id JOIN accounts b ON b.id = r.reported_id
            ORDER BY r.id DESC LIMIT $limit;
            """).With("$limit", limit).ExecuteReader();
        var reports = new List<Report>();
        while (reader.Read())
            reports.Add(new Report(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
        return reports;
    });

    public Task<long> AddNoticeAsync(string subject, string text)
    {
        // Thrown directly to the caller before anything is queued, not through the task. A text of
        // 500 characters passes, 501 or only white space does not; the subject may be empty.
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxNoticeLength || subject.Length > MaxNoticeLength)
            throw new ArgumentException($"A chat notice needs a text of at most {MaxNoticeLength} characters.");
        return database.WriteAsync(s =>
        {
            s.Command("INSERT INTO chat_notices (subject, text, posted_at) VALUES ($subject, $text, $at);")
                .With("$subject", subject).With("$text", text).With("$at", clock.Text).ExecuteNonQuery();
            // The last row id belongs to the connection, so it must be read in the same work as
            // the insert, before another write changes it.
            return (long)s.Command("SELECT last_insert_rowid();").ExecuteScalar()!;
        });
    }

    /// <summary>Notices posted after the one with that id, oldest first.</summary>
    public List<Notice> NoticesAfter(long id) => database.Read(s =>
    {
        // Returns at most 100 notices, so a caller continues from the last id received: with ids 1
        // to 250, passing 0, 100 and 200 yields 100, 100 and 50.
        using var reader = s.Command("SELECT id, subject, text FROM chat_notices WHERE id > $id ORDER BY id LIMIT 100;").With("$id", id).ExecuteReader();
        var notices = new List<Notice>();
        while (reader.Read())
            notices.Add(new Notice(reader.GetInt64(0), reader.GetString(1), reader.GetString(2)));
        return notices;
    });

    /// <summary>
    /// MAX over an empty table is NULL; the 0 keeps the cast valid and lets NoticesAfter start at
    /// the first notice.
    /// </summary>
    public long LastNoticeId() => database.Read(s => (long)s.Command("SELECT COALESCE(MAX(id), 0) FROM chat_notices;").ExecuteScalar()!);
}
