using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Server.Data;

namespace Server.Backend.Logs;

/// <summary>The action log: a type and a parameter map per entry, stamped with the account and the time.</summary>
internal sealed partial class ActionLogStore(Database database, ServiceClock clock)
{
    public Task InsertAsync(long accountId, string type, JsonObject parameters)
    {
        if (!TypePattern().IsMatch(type))
            throw ApiErrors.Bad($"log type '{type}' is not allowed");
        var text = parameters.ToJsonString();
        return database.WriteAsync(s => s.Command("INSERT INTO action_logs (account_id, log_type, parameters, logged_at) VALUES ($account, $type, $parameters, $now);")
            .With("$account", accountId).With("$type", type).With("$parameters", text).With("$now", clock.Text).ExecuteNonQuery());
    }

    /// <summary>The account's logs of one type, oldest first; for operators and tests.</summary>
    public IReadOnlyList<JsonObject> Read(long accountId, string type)
    {
        return database.Read(s =>
        {
            using var reader = s.Command("SELECT parameters FROM action_logs WHERE account_id = $account AND log_type = $type ORDER BY id;")
                .With("$account", accountId).With("$type", type).ExecuteReader();
            var logs = new List<JsonObject>();
            while (reader.Read())
                logs.Add((JsonObject)JsonNode.Parse(reader.GetString(0))!);
            return logs;
        });
    }

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex TypePattern();
}
