namespace Server.Analytics;

internal static class AnalyticsSchema
{
    /// <summary>Analytics and attribution events as the game's kits send them; the account when the sender was signed in.</summary>
    public const string Step = """
        CREATE TABLE analytics_events (
            id INTEGER PRIMARY KEY,
            source TEXT NOT NULL,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL,
            account_id INTEGER,
            installation TEXT NOT NULL,
            received_at TEXT NOT NULL
        );
        CREATE INDEX analytics_events_name ON analytics_events(name);
        """;

    /// <summary>Events leave by age through this index, on each insert.</summary>
    public const string RetentionStep = """
        CREATE INDEX analytics_events_received ON analytics_events(received_at);
        """;
}
