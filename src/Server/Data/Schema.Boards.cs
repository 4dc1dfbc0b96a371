namespace Server.Data;

internal static partial class Schema
{
    /// <summary>
    /// Rank tables: a board ranks one column of a player table; scores are kept per season of the
    /// board's reset term, so a new season starts empty. Reward lists per band of ranks.
    /// </summary>
    private const string BoardsStep = """
        CREATE TABLE boards (
            uuid TEXT PRIMARY KEY,
            title TEXT NOT NULL,
            table_name TEXT NOT NULL,
            column_name TEXT NOT NULL,
            term TEXT NOT NULL,
            created_at TEXT NOT NULL
        );
        CREATE TABLE board_scores (
            board_uuid TEXT NOT NULL REFERENCES boards(uuid) ON DELETE CASCADE,
            season TEXT NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            score INTEGER NOT NULL,
            updated_at TEXT NOT NULL,
            PRIMARY KEY (board_uuid, season, account_id)
        );
        CREATE INDEX board_scores_rank ON board_scores(board_uuid, season, score DESC, updated_at, account_id);
        CREATE TABLE board_rewards (
            id INTEGER PRIMARY KEY,
            board_uuid TEXT NOT NULL REFERENCES boards(uuid) ON DELETE CASCADE,
            start_rank INTEGER NOT NULL,
            end_rank INTEGER NOT NULL,
            item_type INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            item_count INTEGER NOT NULL
        );
        """;
}
