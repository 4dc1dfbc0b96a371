using System.Text.RegularExpressions;
using Server.Backend;
using Server.Data;

namespace Server.Push;

/// <summary>Devices that receive push messages and the topics each is subscribed to. Tokens are kept only as hashes.</summary>
internal sealed partial class PushStore(Database database, ServiceClock clock)
{
    /// <summary>A new device token; the caller keeps it, the store only its hash.</summary>
    public string Register()
    {
        var token = Secrets.NewToken();
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO push_devices (token_hash, registered_at) VALUES ($hash, $now);";
        command.Parameters.AddWithValue("$hash", Secrets.Hash(token));
        command.Parameters.AddWithValue("$now", clock.Text);
        command.ExecuteNonQuery();
        return token;
    }

    public void Subscribe(string token, string topic)
    {
        var device = Device(token);
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR IGNORE INTO push_subscriptions (device_id, topic, subscribed_at) VALUES ($device, $topic, $now);";
        command.Parameters.AddWithValue("$device", device);
        command.Parameters.AddWithValue("$topic", CheckTopic(topic));
        command.Parameters.AddWithValue("$now", clock.Text);
        command.ExecuteNonQuery();
    }

    public void Unsubscribe(string token, string topic)
    {
        var device = Device(token);
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM push_subscriptions WHERE device_id = $device AND topic = $topic;";
        command.Parameters.AddWithValue("$device", device);
        command.Parameters.AddWithValue("$topic", CheckTopic(topic));
        command.ExecuteNonQuery();
    }

    /// <summary>The device's topics in name order.</summary>
    public IReadOnlyList<string> Topics(string token)
    {
        var device = Device(token);
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT topic FROM push_subscriptions WHERE device_id = $device ORDER BY topic;";
        command.Parameters.AddWithValue("$device", device);
        using var reader = command.ExecuteReader();
        var topics = new List<string>();
        while (reader.Read())
            topics.Add(reader.GetString(0));
        return topics;
    }

    /// <summary>How many devices are subscribed to the topic; for operators and tests.</summary>
    public int Subscribers(string topic)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM push_subscriptions WHERE topic = $topic;";
        command.Parameters.AddWithValue("$topic", CheckTopic(topic));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private long Device(string token)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id FROM push_devices WHERE token_hash = $hash;";
        command.Parameters.AddWithValue("$hash", Secrets.Hash(token));
        return command.ExecuteScalar() is long id ? id : throw new ApiException(401, ApiErrors.Unauthorized, "unknown push token");
    }

    private static string CheckTopic(string topic) =>
        TopicPattern().IsMatch(topic) ? topic : throw ApiErrors.Bad("a topic is 1 to 64 of letters, digits and -_.~%");

    [GeneratedRegex("^[A-Za-z0-9_.~%-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex TopicPattern();
}
