/*
 * Opens the service's database read-only, picks the action logs of one type and hands their
 * parameters back as JSON objects for tests to inspect.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Economy;

/// <summary>Reads the action logs the local service stored, straight from its database file.</summary>
public static class ServiceLogs
{
    public static List<JsonObject> Read(string harnessFolder, string logType)
    {
        using var connection = ServiceDatabase.OpenReadOnly(harnessFolder);
        using var command = connection.CreateCommand();
        // Ordering by id gives tests a fixed sequence to index into. The type is bound as a
        // parameter, so it needs no quoting.
        command.CommandText = "SELECT parameters FROM action_logs WHERE log_type = $type ORDER BY id;";
        command.Parameters.AddWithValue("$type", logType);
        using var reader = command.ExecuteReader();
        var logs = new List<JsonObject>();
        while (reader.Read())
            logs.Add((JsonObject)JsonNode.Parse(reader.GetString(0))!);
        return logs;
    }
}
