/*
 * Lets tests check which analytics rows the local service stored, by querying its database through
 * a read-only connection instead of asking the service. Read keeps the rows of one source and
 * turns each into an Event, whose parameters are unpacked from a JSON text column.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>Reads the analytics events the local service stored, oldest first, straight from its database file.</summary>
public static class ServiceEvents
{
    public sealed record Event(string Name, Dictionary<string, string> Parameters, long? AccountId);

    public static List<Event> Read(string harnessFolder, string source)
    {
        using var connection = ServiceDatabase.OpenReadOnly(harnessFolder);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, parameters, account_id FROM analytics_events WHERE source = $source ORDER BY id;";
        command.Parameters.AddWithValue("$source", source);
        using var reader = command.ExecuteReader();
        var events = new List<Event>();
        while (reader.Read())
        {
            // The column must hold a JSON object whose values are strings or null: the cast throws
            // on a number or a nested object.
            var parameters = ((JsonObject)JsonNode.Parse(reader.GetString(1))!).ToDictionary(p => p.Key, p => (string)p.Value!);
            events.Add(new Event(reader.GetString(0), parameters, reader.IsDBNull(2) ? null : reader.GetInt64(2)));
        }
        return events;
    }
}
