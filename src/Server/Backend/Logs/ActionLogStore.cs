using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Server.Data;

namespace Server.Backend.Logs;

/// <summary>The action log: a type and a parameter map per entry, stamped with the account and the time.</summary>
internal sealed partial class ActionLogStore(Database database, ServiceClock clock)
{
    public void Insert(long accountId, string type, JsonObject parameters)
    {
        if (!TypePattern().IsMatch(type))
            throw ApiErrors.Bad($"log type '{type}' is not allowed");
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO action_logs (account_id, log_type, parameters, logged_at) VALUES ($account, $type, $parameters, $now);";
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$type", type);
        command.Parameters.AddWithValue("$parameters", parameters.ToJsonString());
        command.Parameters.AddWithValue("$now", clock.Text);
        command.ExecuteNonQuery();
    }

    /// <summary>The account's logs of one type, oldest first; for operators and tests.</summary>
    public IReadOnlyList<JsonObject> Read(long accountId, string type)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT parameters FROM action_logs WHERE account_id = $account AND log_type = $type ORDER BY id;";
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$type", type);
        using var reader = command.ExecuteReader();
        var logs = new List<JsonObject>();
        while (reader.Read())
            logs.Add((JsonObject)JsonNode.Parse(reader.GetString(0))!);
        return logs;
    }

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex TypePattern();
}
