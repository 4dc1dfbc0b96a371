using System.Text.RegularExpressions;
using Server.Backend;
using Server.Data;

namespace Server.Push;

/// <summary>Devices that receive push messages and the topics each is subscribed to. Tokens are kept only as hashes.</summary>
internal sealed partial class PushStore(Database database, ServiceClock clock, int maxDevices)
{
    /// <summary>Most topics one device is subscribed to.</summary>
    public const int MaxTopicsPerDevice = 64;

    /// <summary>A new device token; the caller keeps it, the store only its hash.</summary>
    public async Task<string> RegisterAsync()
    {
        var token = Secrets.NewToken();
        await database.WriteAsync(s =>
        {
            if ((long)s.Command("SELECT COUNT(*) FROM push_devices;").ExecuteScalar()! >= maxDevices)
                throw new ApiException(413, ApiErrors.BadParameter, $"the push service holds its most devices ({maxDevices})");
            return s.Command("INSERT INTO push_devices (token_hash, registered_at) VALUES ($hash, $now);")
                .With("$hash", Secrets.Hash(token)).With("$now", clock.Text).ExecuteNonQuery();
        });
        return token;
    }

    public Task SubscribeAsync(string token, string topic)
    {
        var device = Device(token);
        var checkedTopic = CheckTopic(topic);
        return database.WriteAsync(s =>
        {
            var inserted = s.Command("INSERT OR IGNORE INTO push_subscriptions (device_id, topic, subscribed_at) VALUES ($device, $topic, $now);")
                .With("$device", device).With("$topic", checkedTopic).With("$now", clock.Text).ExecuteNonQuery();
            // Checked after the insert, inside the same write, so a topic held already never counts twice.
            if (inserted > 0 && (long)s.Command("SELECT COUNT(*) FROM push_subscriptions WHERE device_id = $device;").With("$device", device).ExecuteScalar()! > MaxTopicsPerDevice)
                throw new ApiException(413, ApiErrors.BadParameter, $"a device is subscribed to at most {MaxTopicsPerDevice} topics");
            return inserted;
        });
    }

    public Task UnsubscribeAsync(string token, string topic)
    {
        var device = Device(token);
        var checkedTopic = CheckTopic(topic);
        return database.WriteAsync(s => s.Command("DELETE FROM push_subscriptions WHERE device_id = $device AND topic = $topic;")
            .With("$device", device).With("$topic", checkedTopic).ExecuteNonQuery());
    }

    /// <summary>The device's topics in name order.</summary>
    public IReadOnlyList<string> Topics(string token)
    {
        var device = Device(token);
        return database.Read(s =>
        {
            using var reader = s.Command("SELECT topic FROM push_subscriptions WHERE device_id = $device ORDER BY topic;").With("$device", device).ExecuteReader();
            var topics = new List<string>();
            while (reader.Read())
                topics.Add(reader.GetString(0));
            return topics;
        });
    }

    /// <summary>How many devices are subscribed to the topic; for operators and tests.</summary>
    public int Subscribers(string topic)
    {
        var checkedTopic = CheckTopic(topic);
        return database.Read(s => Convert.ToInt32(s.Command("SELECT COUNT(*) FROM push_subscriptions WHERE topic = $topic;")
            .With("$topic", checkedTopic).ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
    }

    // A device that is removed between this read and a write only makes that write's foreign key refuse it.
    private long Device(string token) => database.Read(s =>
        s.Command("SELECT id FROM push_devices WHERE token_hash = $hash;").With("$hash", Secrets.Hash(token)).ExecuteScalar() is long id
            ? id
            : throw new ApiException(401, ApiErrors.Unauthorized, "unknown push token"));

    private static string CheckTopic(string topic) =>
        TopicPattern().IsMatch(topic) ? topic : throw ApiErrors.Bad("a topic is 1 to 64 of letters, digits and -_.~%");

    [GeneratedRegex("^[A-Za-z0-9_.~%-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex TopicPattern();
}
