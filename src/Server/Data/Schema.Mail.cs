namespace Server.Data;

internal static partial class Schema
{
    /// <summary>
    /// Posts from operators to one account or, without one, to every account; a receipt row marks a post
    /// received by an account, once.
    /// </summary>
    private const string MailStep = """
        CREATE TABLE posts (
            id INTEGER PRIMARY KEY,
            in_date TEXT NOT NULL UNIQUE,
            account_id INTEGER REFERENCES accounts(id) ON DELETE CASCADE,
            title TEXT NOT NULL,
            content TEXT NOT NULL,
            sender TEXT,
            item_type INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            item_count INTEGER NOT NULL,
            sent_at TEXT NOT NULL,
            expires_at TEXT NOT NULL
        );
        CREATE INDEX posts_account ON posts(account_id, expires_at);
        CREATE TABLE post_receipts (
            post_id INTEGER NOT NULL REFERENCES posts(id) ON DELETE CASCADE,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            received_at TEXT NOT NULL,
            PRIMARY KEY (post_id, account_id)
        );
        """;
}
