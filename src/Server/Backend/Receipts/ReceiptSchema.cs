namespace Server.Backend.Receipts;

/// <summary>The schema step of store receipts: one row per accepted transaction, so each is accepted once.</summary>
internal static class ReceiptSchema
{
    public const string Step =
        """
        CREATE TABLE store_receipts (
            id INTEGER PRIMARY KEY,
            transaction_id TEXT NOT NULL UNIQUE,
            account_id INTEGER REFERENCES accounts(id) ON DELETE SET NULL,
            product_id TEXT NOT NULL,
            purchased_at INTEGER NOT NULL,
            accepted_at TEXT NOT NULL
        );
        """;
}
