namespace Server.Data;

internal static partial class Schema
{
    /// <summary>Notices operators post; players see those whose showing period holds the service's time.</summary>
    private const string NoticesStep = """
        CREATE TABLE notices (
            id INTEGER PRIMARY KEY,
            uuid TEXT NOT NULL UNIQUE,
            in_date TEXT NOT NULL,
            title TEXT NOT NULL,
            content TEXT NOT NULL,
            posting_date TEXT NOT NULL,
            end_date TEXT,
            image_key TEXT,
            link_url TEXT,
            link_button_name TEXT,
            author TEXT NOT NULL
        );
        CREATE INDEX notices_posting ON notices(posting_date);
        """;
}
