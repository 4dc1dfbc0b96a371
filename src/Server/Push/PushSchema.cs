namespace Server.Push;

/// <summary>The schema step of push messaging: registered devices (by token hash) and their topics.</summary>
internal static class PushSchema
{
    public const string Step =
        """
        CREATE TABLE push_devices (
            id INTEGER PRIMARY KEY,
            token_hash TEXT NOT NULL UNIQUE,
            registered_at TEXT NOT NULL
        );
        CREATE TABLE push_subscriptions (
            device_id INTEGER NOT NULL REFERENCES push_devices(id) ON DELETE CASCADE,
            topic TEXT NOT NULL,
            subscribed_at TEXT NOT NULL,
            PRIMARY KEY (device_id, topic)
        );
        """;
}
