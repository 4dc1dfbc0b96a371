namespace Server.Data;

internal static partial class Schema
{
    /// <summary>Coupon codes and their rewards, and which account redeemed which code.</summary>
    private const string CouponsStep = """
        CREATE TABLE coupons (
            id INTEGER PRIMARY KEY,
            code TEXT NOT NULL UNIQUE COLLATE NOCASE,
            item_type INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            item_count INTEGER NOT NULL,
            max_uses INTEGER,
            expires_at TEXT,
            created_at TEXT NOT NULL
        );
        CREATE TABLE coupon_uses (
            coupon_id INTEGER NOT NULL REFERENCES coupons(id) ON DELETE CASCADE,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            used_at TEXT NOT NULL,
            PRIMARY KEY (coupon_id, account_id)
        );
        """;
}
