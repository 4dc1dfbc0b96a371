using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Server.Backend;
using Server.Data;

namespace Server.Analytics;

/// <summary>
/// The analytics and attribution events received: a source, a name and text parameters each.
/// Events are kept for <paramref name="retention"/> and at most <paramref name="maxEvents"/> of them: each
/// insert drops the oldest past the count (ids follow arrival) and those past the age.
/// </summary>
internal sealed partial class AnalyticsEventStore(Database database, ServiceClock clock, TimeSpan retention, int maxEvents)
{

    public const int MaxParameters = 64;
    public const int MaxValueLength = 1024;

    public sealed record Event(long Id, string Source, string Name, IReadOnlyDictionary<string, string> Parameters, long? AccountId, string Installation, string ReceivedAt);

    public static readonly string[] Sources = ["analytics", "attribution"];

    /// <summary>Checks and stores one event; bad input is refused whole.</summary>
    public Task<long> InsertAsync(string source, string name, JsonObject parameters, long? accountId, string installation)
    {
        if (!Sources.Contains(source))
            throw ApiErrors.Bad($"source must be one of {string.Join(", ", Sources)}");
        if (!NamePattern().IsMatch(name))
            throw ApiErrors.Bad($"event name '{name}' is not allowed");
        if (!NamePattern().IsMatch(installation))
            throw ApiErrors.Bad("installation must be a plain identifier");
        if (parameters.Count > MaxParameters)
            throw ApiErrors.Bad($"an event carries at most {MaxParameters} parameters");
        var texts = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            if (key.Length is 0 or > 64)
                throw ApiErrors.Bad("a parameter name is 1 to 64 characters");
            if (value is not JsonValue text || !text.TryGetValue<string>(out var s) || s.Length > MaxValueLength)
                throw ApiErrors.Bad($"parameter '{key}' must be a text of at most {MaxValueLength} characters");
            texts[key] = s;
        }
        return database.WriteAsync(s =>
        {
            var id = (long)s.Command("""
                    INSERT INTO analytics_events (source, name, parameters, account_id, installation, received_at)
                    VALUES ($source, $name, $parameters, $account, $installation, $now) RETURNING id;
                    """)
                .With("$source", source).With("$name", name).With("$parameters", texts.ToJsonString())
                .With("$account", accountId).With("$installation", installation).With("$now", clock.Text)
                .ExecuteScalar()!;
            s.Command("DELETE FROM analytics_events WHERE id <= $last;").With("$last", id - maxEvents).ExecuteNonQuery();
            s.Command("DELETE FROM analytics_events WHERE received_at < $cutoff;")
                .With("$cutoff", ServiceClock.Format(clock.Now - retention)).ExecuteNonQuery();
            return id;
        });
    }

    /// <summary>The newest events first, optionally of one name or source.</summary>
    public IReadOnlyList<Event> List(string? name, string? source, int limit)
    {
        return database.Read(s =>
        {
            using var reader = s.Command("""
                    SELECT id, source, name, parameters, account_id, installation, received_at FROM analytics_events
                    WHERE ($name IS NULL OR name = $name) AND ($source IS NULL OR source = $source)
                    ORDER BY id DESC LIMIT $limit;
                    """)
                .With("$name", name).With("$source", source).With("$limit", limit)
                .ExecuteReader();
            var events = new List<Event>();
            while (reader.Read())
            {
                var parameters = ((JsonObject)JsonNode.Parse(reader.GetString(3))!).ToDictionary(p => p.Key, p => (string)p.Value!);
                events.Add(new Event(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), parameters,
                    reader.IsDBNull(4) ? null : reader.GetInt64(4), reader.GetString(5), reader.GetString(6)));
            }
            return events;
        });
    }

    [GeneratedRegex("^[A-Za-z0-9_.-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();
}
