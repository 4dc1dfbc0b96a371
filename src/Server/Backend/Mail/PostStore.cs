using System.Text.Json.Nodes;
using Server.Data;

namespace Server.Backend.Mail;

/// <summary>
/// The mailbox: posts from operators to one account or to all, each with one reward and an expiry.
/// Receiving a post answers its reward once and removes it from that account's mailbox; of two claims
/// at once, one receives it and the other finds it gone.
/// </summary>
internal sealed class PostStore(Database database, RowIds rowIds, ServiceClock clock)
{
    public sealed record Post(string Title, string Content, string? Sender, Reward Reward, TimeSpan Lifetime);

    /// <summary>Sends a post to the account of <paramref name="accountInDate"/>, or to every account when null; answers the post's id.</summary>
    public Task<string> SendAsync(string? accountInDate, Post post)
    {
        if (string.IsNullOrWhiteSpace(post.Title) || post.Reward.Count <= 0 || post.Lifetime <= TimeSpan.Zero)
            throw new ArgumentException("A post needs a title, an item count above 0 and a lifetime above 0.");
        return database.WriteAsync(s =>
        {
            long? accountId = null;
            if (accountInDate is not null)
            {
                accountId = s.Command("SELECT id FROM accounts WHERE in_date = $inDate;").With("$inDate", accountInDate).ExecuteScalar() as long?
                    ?? throw new ArgumentException($"No account has the id '{accountInDate}'.");
            }
            var inDate = rowIds.After(s.Command("SELECT max(in_date) FROM posts;").ExecuteScalar() as string);
            s.Command("""
                INSERT INTO posts (in_date, account_id, title, content, sender, item_type, item_id, item_count, sent_at, expires_at)
                VALUES ($inDate, $account, $title, $content, $sender, $type, $id, $count, $now, $expires);
                """)
                .With("$inDate", inDate).With("$account", accountId).With("$title", post.Title).With("$content", post.Content).With("$sender", post.Sender)
                .With("$type", post.Reward.ItemType).With("$id", post.Reward.ItemId).With("$count", post.Reward.Count)
                .With("$now", clock.Text).With("$expires", ServiceClock.Format(clock.Now + post.Lifetime))
                .ExecuteNonQuery();
            return inDate;
        });
    }

    /// <summary>The account's unexpired, unreceived posts, oldest first, as the mailbox reply's "fromAdmin" list.</summary>
    public JsonArray List(long accountId) => database.Read(s =>
    {
        using var reader = s.Command($"""
            SELECT p.in_date, p.title, p.content, p.sender, p.item_type, p.item_id, p.item_count, p.expires_at FROM posts p
            WHERE {Open} ORDER BY p.id;
            """).With("$account", accountId).With("$now", clock.Text).ExecuteReader();
        var posts = new JsonArray();
        while (reader.Read())
        {
            var post = new JsonObject
            {
                ["inDate"] = reader.GetString(0),
                ["title"] = reader.GetString(1),
                ["content"] = reader.GetString(2),
                ["item"] = new Reward(reader.GetInt32(4), reader.GetInt32(5), reader.GetInt64(6)).Item(),
                ["itemCount"] = reader.GetInt64(6),
                ["expirationDate"] = reader.GetString(7),
            };
            if (!reader.IsDBNull(3))
                post["senderInDate"] = reader.GetString(3);
            posts.Add(post);
        }
        return posts;
    });

    /// <summary>Receives one post: its reward, once; a post received, expired or not the account's answers 404.</summary>
    public Task<Reward> ReceiveAsync(long accountId, string inDate) => database.WriteAsync(s =>
        Receive(s, accountId, inDate) ?? throw ApiErrors.Missing($"post '{inDate}'"));

    /// <summary>Receives every open post of the account; answers their rewards (none when the mailbox is empty).</summary>
    public Task<List<(string InDate, Reward Reward)>> ReceiveAllAsync(long accountId) => database.WriteAsync(s =>
    {
        var open = new List<string>();
        using (var reader = s.Command($"SELECT p.in_date FROM posts p WHERE {Open} ORDER BY p.id;").With("$account", accountId).With("$now", clock.Text).ExecuteReader())
        {
            while (reader.Read())
                open.Add(reader.GetString(0));
        }
        return open.Select(inDate => (inDate, Receive(s, accountId, inDate)!.Value)).ToList();
    });

    /// <summary>Posts of the account or of all, not expired and not yet received by it.</summary>
    private const string Open = """
        (p.account_id = $account OR p.account_id IS NULL) AND p.expires_at > $now
        AND NOT EXISTS (SELECT 1 FROM post_receipts r WHERE r.post_id = p.id AND r.account_id = $account)
        """;

    private Reward? Receive(Session s, long accountId, string inDate)
    {
        long postId;
        Reward reward;
        using (var reader = s.Command($"SELECT p.id, p.item_type, p.item_id, p.item_count FROM posts p WHERE p.in_date = $inDate AND {Open};")
            .With("$inDate", inDate).With("$account", accountId).With("$now", clock.Text).ExecuteReader())
        {
            if (!reader.Read())
                return null;
            postId = reader.GetInt64(0);
            reward = new Reward(reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3));
        }
        s.Command("INSERT INTO post_receipts (post_id, account_id, received_at) VALUES ($post, $account, $now);")
            .With("$post", postId).With("$account", accountId).With("$now", clock.Text).ExecuteNonQuery();
        return reward;
    }
}
