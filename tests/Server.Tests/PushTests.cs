/*
 * Drives the push endpoints over HTTP and checks the outcome both in the replies and in the
 * subscriber counts of the running service's own context. PostAsync sends each request without an
 * account: the device token that /push/devices hands out goes in the body and says whose topics
 * are meant. Each test case starts its own service, so the absolute counts it asserts are not
 * disturbed by other cases.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The push service records each registered device's topics; only a registered token changes them.</summary>
public sealed class PushTests
{
    private static async Task<Reply> PostAsync(TestService service, string path, JsonObject body) =>
        await Reply.ReadAsync(await service.Http.PostAsJsonAsync(path, body));

    [Fact]
    public async Task A_registered_device_subscribes_once_per_topic_and_unsubscribes()
    {
        await using var service = await TestService.StartAsync();
        var token = (string)(await PostAsync(service, "/push/devices", new JsonObject())).Body["token"]!;
        var other = (string)(await PostAsync(service, "/push/devices", new JsonObject())).Body["token"]!;

        // The same topic is sent twice for one device. With the other device's subscription the
        // count below must be 2; it would be 3 if the repeat were counted.
        await PostAsync(service, "/push/subscriptions", new JsonObject { ["token"] = token, ["topic"] = "common" });
        await PostAsync(service, "/push/subscriptions", new JsonObject { ["token"] = token, ["topic"] = "common" });
        await PostAsync(service, "/push/subscriptions", new JsonObject { ["token"] = token, ["topic"] = "news" });
        await PostAsync(service, "/push/subscriptions", new JsonObject { ["token"] = other, ["topic"] = "common" });
        await PostAsync(service, "/push/subscriptions/remove", new JsonObject { ["token"] = token, ["topic"] = "news" });
        var topics = await PostAsync(service, "/push/subscriptions/list", new JsonObject { ["token"] = token });

        Assert.NotEqual(token, other);
        Assert.Equal(["common"], topics.Body["topics"]!.AsArray().Select(t => (string)t!));
        Assert.Equal(2, service.Running.Context.Push.Subscribers("common"));
        Assert.Equal(0, service.Running.Context.Push.Subscribers("news"));
    }

    [Theory]
    [InlineData("not-a-registered-token", "common", 401)]
    [InlineData(null, "common", 400)]
    [InlineData("", "topic with spaces", 400)]
    [InlineData("", "", 400)]
    public async Task An_unknown_token_or_a_bad_topic_is_refused(string? token, string topic, int status)
    {
        await using var service = await TestService.StartAsync();
        var registered = (string)(await PostAsync(service, "/push/devices", new JsonObject())).Body["token"]!;
        var body = new JsonObject { ["topic"] = topic };
        // A null token leaves the property out of the body, which gives 400. A zero-length one is
        // swapped for the token just registered, since attribute data cannot hold a value made at
        // run time; those cases therefore fail on the topic alone.
        if (token is not null)
            body["token"] = token.Length == 0 ? registered : token;

        var reply = await PostAsync(service, "/push/subscriptions", body);

        Assert.Equal(status, reply.Status);
        // Listing with the registered token shows that the refused request left no topic behind.
        Assert.Empty((await PostAsync(service, "/push/subscriptions/list", new JsonObject { ["token"] = registered })).Body["topics"]!.AsArray());
    }
}
