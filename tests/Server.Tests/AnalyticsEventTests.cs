/*
 * Posts analytics events to a running service over HTTP and reads back what was kept, through the
 * operators' events list command on the same data folder or through the event store in the running
 * context. Event builds a body that is valid by default, and each bad case spoils one part of it.
 * Signed-in posts go through an account, the others through the plain client. The restart test
 * runs its own service twice on one folder.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Server.Operators;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The analytics intake and the operators' listing of what it received.</summary>
public sealed class AnalyticsEventTests : ServiceTests
{
    /// <summary>
    /// Parameters is a JsonNode rather than a JsonObject so that a bad case can pass an array. Null
    /// falls back to the two-key object, whose key order the listing test relies on when it
    /// compares the printed JSON.
    /// </summary>
    private static JsonObject Event(string source, string name, JsonNode? parameters = null) => new()
    {
        ["source"] = source,
        ["name"] = name,
        ["installation"] = "3f2c9d1e-6a7b-4c8d-9e0f-112233445566",
        ["params"] = parameters ?? new JsonObject { ["uid"] = "Pilot", ["platForm"] = "DESKTOP" },
    };

    private async Task<Reply> PostAnonymousAsync(JsonObject body) =>
        await Reply.ReadAsync(await service.Http.PostAsJsonAsync("/analytics/events", body));

    [Fact]
    public async Task Events_are_kept_with_the_signed_in_account_or_none_and_listed_newest_first()
    {
        var player = await service.GuestAsync();
        Assert.Equal(200, (await player.PostAsync("/analytics/events", Event("analytics", "lv_user_2"))).Status);
        // Sent second on purpose: the listing is newest first, so this event must come out as
        // lines[0] and the player's as lines[1].
        Assert.Equal(200, (await PostAnonymousAsync(Event("attribution", "time_spent", new JsonObject { ["play_time"] = "60" }))).Status);

        var all = await OperatorCommand.RunAsync(["events", "list", "--data", service.Folder], _ => null, service.Clock);
        var attribution = await OperatorCommand.RunAsync(["events", "list", "--source", "attribution", "--data", service.Folder], _ => null, service.Clock);

        var lines = all.Split('\n');
        Assert.Equal(2, lines.Length);
        // The range 2..5 takes columns 2, 3 and 4: source, name and account, where a dash stands
        // for no account.
        Assert.Equal(["attribution", "time_spent", "-"], lines[0].Split('\t')[2..5]);
        Assert.Equal(["analytics", "lv_user_2"], lines[1].Split('\t')[2..4]);
        Assert.NotEqual("-", lines[1].Split('\t')[4]);
        Assert.EndsWith("{\"uid\":\"Pilot\",\"platForm\":\"DESKTOP\"}", lines[1], StringComparison.Ordinal);
        Assert.Single(attribution.Split('\n'));
        Assert.Equal("no events", await OperatorCommand.RunAsync(["events", "list", "--name", "none", "--data", service.Folder], _ => null, service.Clock));
    }

    /// <summary>
    /// Each case breaks one thing in an otherwise valid event: an unlisted source, a name with
    /// spaces and a semicolon, a number as a value, an array for the object, and a value of 2000
    /// characters.
    /// </summary>
    public static TheoryData<JsonObject> BadEvents => new()
    {
        Event("ads", "lv_user_2"),
        Event("analytics", "lv user; DROP TABLE"),
        Event("analytics", "lv_user_2", new JsonObject { ["count"] = 3 }),
        Event("analytics", "lv_user_2", new JsonArray()),
        Event("analytics", "lv_user_2", new JsonObject { ["long"] = new string('x', 2000) }),
    };

    [Theory]
    [MemberData(nameof(BadEvents))]
    public async Task A_bad_event_is_refused_and_nothing_is_kept(JsonObject body)
    {
        Assert.Equal(400, (await PostAnonymousAsync(body)).Status);

        Assert.Equal("no events", await OperatorCommand.RunAsync(["events", "list", "--data", service.Folder], _ => null, service.Clock));
    }

    [Fact]
    public async Task A_wrong_access_token_is_refused_rather_than_recorded_as_anonymous()
    {
        // The body is valid, so the 401 can come only from the token.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/analytics/events") { Content = JsonContent.Create(Event("analytics", "bg_1")) };
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", "forged");

        Assert.Equal(401, (await Reply.ReadAsync(await service.Http.SendAsync(request))).Status);
    }

    [Fact]
    public async Task A_withdrawn_accounts_id_is_never_given_again_so_its_events_stay_its_own()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vortane-ids-" + Guid.NewGuid().ToString("N"));
        var before = await TestService.StartAsync(folder: folder);
        await before.GuestAsync();
        var leaving = await before.GuestAsync();
        var leavingId = before.Running.Context.Tokens.Authenticate(leaving.AccessToken).Id;
        Assert.Equal(200, (await leaving.PostAsync("/analytics/events", Event("analytics", "lv_user_2"))).Status);
        Assert.Equal(200, (await leaving.PostAsync("/backend/auth/withdraw", new JsonObject())).Status);
        // This account is withdrawn too, so neither of the last two ids has an account at the
        // restart. With ids 1, 2 and 3, counting on from the highest account left would give out 2
        // again.
        var sameRun = await before.GuestAsync();
        var sameRunId = before.Running.Context.Tokens.Authenticate(sameRun.AccessToken).Id;
        Assert.Equal(200, (await sameRun.PostAsync("/backend/auth/withdraw", new JsonObject())).Status);
        before.Http.Dispose();
        // The first run must have stopped before the second opens the same folder.
        await before.Running.StopAsync();

        // A restart on the same folder remembers every id given out.
        await using var after = await TestService.StartAsync(folder: folder);
        var next = await after.GuestAsync();
        var nextId = after.Running.Context.Tokens.Authenticate(next.AccessToken).Id;

        Assert.True(sameRunId > leavingId, $"{sameRunId} after {leavingId}");
        Assert.True(nextId > sameRunId, $"{nextId} after {sameRunId}");
        Assert.DoesNotContain(after.Running.Context.AnalyticsEvents.List(null, null, 100), e => e.AccountId == nextId);
        Assert.Contains(after.Running.Context.AnalyticsEvents.List(null, null, 100), e => e.AccountId == leavingId);
    }
}
