using Server.Hosting;

namespace Server.Tests.Support;

/// <summary>How many rows each table of the service's database holds, to show a refused call stored nothing.</summary>
public static class StoredCounts
{
    private static readonly string[] Tables = ["accounts", "credentials", "tokens", "player_rows", "action_logs", "identities"];

    public static string Of(RunningService service) =>
        string.Join(", ", Tables.Select(table => table + " " + service.Context.Database.Read(s => (long)s.Command($"SELECT count(*) FROM {table};").ExecuteScalar()!)));

    /// <summary>Every stored identity secret column, as one text.</summary>
    public static string Secrets(RunningService service) =>
        service.Context.Database.Read(s => s.Command("SELECT group_concat(secret_hash, ' ') FROM identities;").ExecuteScalar() as string ?? "");
}
