/*
 * Holds the SQL that creates the tables behind chat's blocks, reports and notices.
 */
namespace Server.Chat;

/// <summary>The schema step of chat: blocks between accounts, players' reports and the operators' notices.</summary>
internal static class ChatSchema
{
    /// <summary>
    /// Both pair keys are directional: A blocking B and B blocking A are two rows, but the same
    /// pair cannot be stored twice. Deleting an account removes its blocks and reports on either
    /// side. Running the step again fails, as the tables exist.
    /// </summary>
    public const string Step =
        """
        CREATE TABLE chat_blocks (
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            blocked_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            blocked_at TEXT NOT NULL,
            PRIMARY KEY (account_id, blocked_id)
        );
        CREATE TABLE chat_reports (
            id INTEGER PRIMARY KEY,
            reporter_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            reported_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            reported_at TEXT NOT NULL,
            UNIQUE (reporter_id, reported_id)
        );
        CREATE TABLE chat_notices (
            id INTEGER PRIMARY KEY,
            subject TEXT NOT NULL,
            text TEXT NOT NULL,
            posted_at TEXT NOT NULL
        );
        """;
}
