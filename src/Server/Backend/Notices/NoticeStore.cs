/*
 * Keeps operators' notices and lists the ones in their showing period. AddAsync writes the period
 * as formatted times, and List compares those texts with the clock's own text, so both sides must
 * keep using ServiceClock's format and that format must sort in time order. A notice dated ahead
 * is stored at once and appears when its time comes, with no further step.
 */
using System.Text.Json.Nodes;
using Server.Data;

namespace Server.Backend.Notices;

/// <summary>Notices operators post and players list: those whose showing period holds the service's time, newest first.</summary>
internal sealed class NoticeStore(Database database, ServiceClock clock)
{
    /// <summary>
    /// The largest page List accepts; a larger limit is refused rather than cut down.
    /// </summary>
    public const int MaxLimit = 100;

    /// <summary>
    /// A null From starts the notice at once and a null Until shows it without end. The image and
    /// link fields may be null; a null Author is stored as "Admin".
    /// </summary>
    public sealed record Notice(string Title, string Content, DateTimeOffset? From, DateTimeOffset? Until, string? ImageKey, string? LinkUrl, string? LinkButtonName, string? Author);

    /// <summary>Posts a notice; answers its uuid.</summary>
    public Task<string> AddAsync(Notice notice)
    {
        if (string.IsNullOrWhiteSpace(notice.Title) || string.IsNullOrWhiteSpace(notice.Content))
            throw new ArgumentException("A notice needs a title and a text.");
        var uuid = Guid.NewGuid().ToString();
        var posting = ServiceClock.Format(notice.From ?? clock.Now);
        return database.WriteAsync(s =>
        {
            s.Command("""
                INSERT INTO notices (uuid, in_date, title, content, posting_date, end_date, image_key, link_url, link_button_name, author)
                VALUES ($uuid, $inDate, $title, $content, $posting, $end, $image, $link, $linkName, $author);
                """)
                .With("$uuid", uuid).With("$inDate", clock.Text).With("$title", notice.Title).With("$content", notice.Content).With("$posting", posting)
                .With("$end", notice.Until is { } until ? ServiceClock.Format(until) : null).With("$image", notice.ImageKey).With("$link", notice.LinkUrl)
                .With("$linkName", notice.LinkButtonName).With("$author", notice.Author ?? "Admin")
                .ExecuteNonQuery();
            return uuid;
        });
    }

    /// <summary>The notices showing now, newest first; none answers 404 "not found", which the game takes as an empty list.</summary>
    public JsonArray List(int limit)
    {
        // Refuses 0 as well as 101, so the SQL limit is from 1 to 100.
        if (limit is < 1 or > MaxLimit)
            throw ApiErrors.Bad($"limit must be 1 to {MaxLimit}");
        var now = clock.Text;
        var rows = database.Read(s =>
        {
            // The period includes its start and excludes its end: a notice from 10:00 until 12:00
            // shows at 10:00 and is gone at 12:00. Notices with the same posting time are ordered
            // by id, the later one first.
            using var reader = s.Command("""
                SELECT uuid, in_date, title, content, posting_date, image_key, link_url, link_button_name, author FROM notices
                WHERE posting_date <= $now AND (end_date IS NULL OR end_date > $now) ORDER BY posting_date DESC, id DESC LIMIT $limit;
                """).With("$now", now).With("$limit", limit).ExecuteReader();
            var rows = new JsonArray();
            while (reader.Read())
            {
                // Null image and link columns become "" so that each key carries text in the
                // reply; the author column is read without a null check because AddAsync fills it.
                rows.Add(new JsonObject
                {
                    ["uuid"] = reader.GetString(0),
                    ["inDate"] = reader.GetString(1),
                    ["title"] = reader.GetString(2),
                    ["content"] = reader.GetString(3),
                    ["postingDate"] = reader.GetString(4),
                    ["imageKey"] = reader.IsDBNull(5) ? "" : reader.GetString(5),
                    ["linkUrl"] = reader.IsDBNull(6) ? "" : reader.GetString(6),
                    ["linkButtonName"] = reader.IsDBNull(7) ? "" : reader.GetString(7),
                    ["author"] = reader.GetString(8),
                    ["isPublic"] = "y",
                });
            }
            return rows;
        });
        return rows.Count > 0 ? rows : throw ApiErrors.Missing("notice");
    }
}
