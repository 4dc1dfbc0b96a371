namespace Server.Data;

internal static partial class Schema
{
    /// <summary>
    /// The largest account id ever given, so a withdrawal never frees its id for the next sign-up
    /// (events and receipts keep the id of their account). Seeded from every table that names accounts.
    /// </summary>
    private const string AccountIdsStep = """
        CREATE TABLE account_id_mark (last INTEGER NOT NULL);
        INSERT INTO account_id_mark (last) SELECT MAX(
            COALESCE((SELECT MAX(id) FROM accounts), 0),
            COALESCE((SELECT MAX(account_id) FROM analytics_events), 0),
            COALESCE((SELECT MAX(account_id) FROM action_logs), 0),
            COALESCE((SELECT MAX(account_id) FROM store_receipts), 0));
        CREATE TRIGGER accounts_id_mark AFTER INSERT ON accounts BEGIN
            UPDATE account_id_mark SET last = MAX(last, NEW.id);
        END;
        """;
}
