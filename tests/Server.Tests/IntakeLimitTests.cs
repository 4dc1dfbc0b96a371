/*
 * Drives the intake endpoints past their limits over HTTP, then counts the rows in the service's
 * database to see that refused calls left nothing. Each test starts a TestService of its own, so
 * rate buckets and tables begin fresh and the options can differ. The rate tests send parallel
 * waves through CallUntilRefusedAsync or repeat one call in a loop, against real time. The cap and
 * retention tests send calls one by one, since their results depend on order, and retention moves
 * the service's clock forward by hand.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// What one caller can make the service store: each intake endpoint holds a caller to a rate (429) and
/// a body size (413), the push service to its device and topic caps, analytics to its retention.
/// Nothing is stored from a refused request.
/// </summary>
public sealed class IntakeLimitTests
{
    /// <summary>
    /// The number goes into the parameters as text, which is why the retention test compares with
    /// "7" and not 7.
    /// </summary>
    private static JsonObject Event(int i, string? text = null) => new()
    {
        ["source"] = "analytics",
        ["name"] = "lv_user_2",
        ["installation"] = "flood",
        ["params"] = new JsonObject { ["i"] = i.ToString(System.Globalization.CultureInfo.InvariantCulture), ["text"] = text ?? "" },
    };

    /// <summary>
    /// Also the step of the loop below, so the number of calls is rounded up to a multiple of 25: a
    /// limit of 30 would send 50.
    /// </summary>
    private const int Wave = 25;

    /// <summary>
    /// Calls the path in waves side by side until one call is refused (429) or <paramref name="most"/> were
    /// made: a wave empties a bucket faster than it refills, however slow each answer is on a busy machine.
    /// </summary>
    private static async Task<(List<int> Statuses, HttpResponseMessage? Refused)> CallUntilRefusedAsync(TestService service, string path, Func<int, JsonObject> body, int most)
    {
        var statuses = new List<int>();
        HttpResponseMessage? refused = null;
        // Waves number their bodies in sequence, 0 to 24 and then 25 to 49. A wave is finished
        // even when one of its calls is refused, so the statuses can hold a 200 after the first
        // 429. If the limit on calls is reached first, the refused reply stays null.
        for (var sent = 0; refused is null && sent < most; sent += Wave)
        {
            var replies = await Task.WhenAll(Enumerable.Range(sent, Wave).Select(i => service.Http.PostAsJsonAsync(path, body(i))));
            statuses.AddRange(replies.Select(r => (int)r.StatusCode));
            refused = replies.FirstOrDefault(r => (int)r.StatusCode == 429);
        }
        return (statuses, refused);
    }

    /// <summary>
    /// A table name cannot be an SQL parameter, so it is spliced into the text. Callers pass only
    /// names written in this class.
    /// </summary>
    private static long Count(TestService service, string table) =>
        service.Running.Context.Database.Read(s => (long)s.Command($"SELECT count(*) FROM {table};").ExecuteScalar()!);

    // The path, the table it stores into, and its limit: a burst, then a rate per second.
    public static TheoryData<string, string, int, int> Intakes => new()
    {
        { "/analytics/events", "analytics_events", 200, 50 },
        { "/push/devices", "push_devices", 50, 2 },
        { "/backend/auth/guest", "accounts", 200, 20 },
        { "/idp/identities", "identities", 100, 10 },
    };

    /// <summary>
    /// Guests and devices sign up with an empty object, so the last arm serves both.
    /// </summary>
    private static JsonObject BodyFor(string path, int i) => path switch
    {
        "/analytics/events" => Event(i),
        "/idp/identities" => new JsonObject { ["kind"] = "Google", ["name"] = "Player" },
        _ => new JsonObject(),
    };

    [Theory]
    [MemberData(nameof(Intakes))]
    public async Task An_unsigned_caller_past_its_burst_gets_429_with_a_retry_time_and_stores_nothing_more(string path, string table, int burst, int perSecond)
    {
        await using var service = await TestService.StartAsync();
        // Started before the first call, so the measured time covers the whole span in which the
        // bucket could refill and the upper bound below is not too tight.
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        // The limit on calls scales with the burst: 10,000 for a burst of 200, 2,500 for one of
        // 50.
        var (statuses, refused) = await CallUntilRefusedAsync(service, path, i => BodyFor(path, i), burst * 50);
        var elapsed = stopwatch.Elapsed;

        Assert.Equal([200, 429], statuses.Distinct().Order());
        var accepted = statuses.Count(s => s == 200);
        // At least the burst must pass, and at most the burst plus what refilled meanwhile, with
        // one to spare for rounding. For guests, 200 and 20 per second over 3 seconds allow 200 to
        // 261.
        Assert.True(accepted >= burst && accepted <= burst + (elapsed.TotalSeconds * perSecond) + 1, $"{accepted} accepted in {elapsed} of a burst of {burst} and {perSecond}/s");
        Assert.Equal(accepted, Count(service, table));
        // A reply without Retry-After gives null here, and comparing null with a time is false, so
        // a missing header fails as well.
        Assert.True(refused!.Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        Assert.Equal("TooManyRequestsException", (await Reply.ReadAsync(refused)).ErrorCode);
    }

    [Fact]
    public async Task A_signed_players_events_count_against_the_account_not_the_flooded_address()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.GuestAsync();
        var (_, refused) = await CallUntilRefusedAsync(service, "/analytics/events", i => Event(i), 20_000);
        // Without a refusal the address would still have calls left, and the signed call below
        // would prove nothing.
        Assert.NotNull(refused);

        var signed = await player.PostAsync("/analytics/events", Event(1));

        Assert.Equal(200, signed.Status);
    }

    // A flood that names one account (wrong secrets) or one device (sign-ups) from the shared address.
    [Theory]
    [InlineData("sign-in")]
    [InlineData("sign-up")]
    public async Task A_flood_naming_one_account_or_device_is_refused_while_the_others_on_its_address_still_sign_in(string flood)
    {
        await using var service = await TestService.StartAsync();
        var victim = await service.GuestAsync();
        var bystander = await service.GuestAsync();
        // Leaving out the secret signs in with the account's right one, and passing one replaces
        // it.
        JsonObject SignIn(Account account, string? secret = null) =>
            new() { ["guestId"] = (string)account.Session["guestId"]!, ["secret"] = secret ?? (string)account.Session["guestSecret"]! };
        var flooding = flood == "sign-in" ? SignIn(victim, "wrong") : new JsonObject { ["device"] = "device-1" };

        var statuses = new List<int>();
        HttpResponseMessage? refused = null;
        // The loop runs on after the first refusal, so the named account or device is refused
        // again and again before the others try. Only the first 429 is kept for its header.
        for (var i = 0; i < 300; i++)
        {
            var reply = await service.Http.PostAsJsonAsync("/backend/auth/guest", flooding);
            statuses.Add((int)reply.StatusCode);
            if ((int)reply.StatusCode == 429)
                refused ??= reply;
        }

        // Wrong secrets answer 401 until the limit is met. Signing up again with the same device
        // answers 200 until then.
        Assert.Equal(flood == "sign-in" ? [401, 429] : [200, 429], statuses.Distinct().Order());
        Assert.True(refused!.Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        // Three callers that the flood does not name must pass: an existing account, another
        // device, and a guest that names nothing.
        Assert.Equal(200, (int)(await service.Http.PostAsJsonAsync("/backend/auth/guest", SignIn(bystander))).StatusCode);
        Assert.Equal(200, (int)(await service.Http.PostAsJsonAsync("/backend/auth/guest", new JsonObject { ["device"] = "device-2" })).StatusCode);
        Assert.Equal(200, (int)(await service.Http.PostAsJsonAsync("/backend/auth/guest", new JsonObject())).StatusCode);
        // Even the right secret is refused now, because the limit is held against the account that
        // was named and not against the wrong secret.
        if (flood == "sign-in")
            Assert.Equal(429, (int)(await service.Http.PostAsJsonAsync("/backend/auth/guest", SignIn(victim))).StatusCode);
    }

    /// <summary>
    /// The chunked case announces no length, so the service can find the excess only while reading.
    /// The other case declares it in Content-Length.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_event_body_past_its_size_answers_413_and_stores_nothing(bool chunked)
    {
        await using var service = await TestService.StartAsync();
        var body = Event(0);
        // Adds 20 values of 1,000 ASCII characters, which puts the body above 20,000 bytes.
        for (var i = 0; i < 20; i++)
            body["params"]!["p" + i] = new string('x', 1000);
        var bytes = System.Text.Encoding.UTF8.GetBytes(body.ToJsonString());
        HttpContent content = chunked ? new StreamContent(new NoLength(bytes)) : new ByteArrayContent(bytes);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");

        var reply = await service.Http.PostAsync("/analytics/events", content);

        Assert.Equal(413, (int)reply.StatusCode);
        Assert.Equal(0, Count(service, "analytics_events"));
    }

    private sealed class NoLength(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }

    [Fact]
    public async Task A_device_holds_at_most_its_topic_cap_and_the_service_its_device_cap()
    {
        await using var service = await TestService.StartAsync(o => o.MaxPushDevices = 2);
        async Task<Reply> Post(string path, JsonObject body) => await Reply.ReadAsync(await service.Http.PostAsJsonAsync(path, body));
        var token = (string)(await Post("/push/devices", new JsonObject())).Body["token"]!;
        Assert.Equal(200, (await Post("/push/devices", new JsonObject())).Status);

        var third = await Post("/push/devices", new JsonObject());
        var statuses = new List<int>();
        // Topics t0 to t69 are sent in order: the first 64 fill the device's cap and the last 6
        // are refused.
        for (var i = 0; i < 70; i++)
            statuses.Add((await Post("/push/subscriptions", new JsonObject { ["token"] = token, ["topic"] = "t" + i })).Status);
        // A topic the device already holds is accepted at the full cap, since it adds no row: the
        // count below stays at 64.
        var again = await Post("/push/subscriptions", new JsonObject { ["token"] = token, ["topic"] = "t0" });

        Assert.Equal(413, third.Status);
        Assert.Equal(2, Count(service, "push_devices"));
        Assert.Equal(Enumerable.Repeat(200, 64).Concat(Enumerable.Repeat(413, 6)), statuses);
        Assert.Equal(200, again.Status);
        Assert.Equal(64, Count(service, "push_subscriptions"));
    }

    [Fact]
    public async Task Analytics_events_are_kept_up_to_their_count_and_age_the_oldest_going_first()
    {
        await using var service = await TestService.StartAsync(o =>
        {
            o.AnalyticsMaxEvents = 5;
            o.AnalyticsRetention = TimeSpan.FromDays(2);
        });
        // Events 0 to 7 go in under a cap of 5, so 0, 1 and 2 drop out and the list, newest first,
        // reads 7 to 3.
        for (var i = 0; i < 8; i++)
            Assert.Equal(200, (int)(await service.Http.PostAsJsonAsync("/analytics/events", Event(i))).StatusCode);
        var byCount = service.Running.Context.AnalyticsEvents.List(null, null, 100).Select(e => e.Parameters["i"]).ToList();

        // Event 8 is stored on day 1 and event 9 on day 2.5. By then the first events are 2.5 days
        // old, past the 2 days allowed, while event 8 is 1.5 days old and stays.
        service.Clock.Advance(TimeSpan.FromDays(1));
        await service.Http.PostAsJsonAsync("/analytics/events", Event(8));
        service.Clock.Advance(TimeSpan.FromDays(1.5));
        await service.Http.PostAsJsonAsync("/analytics/events", Event(9));
        var byAge = service.Running.Context.AnalyticsEvents.List(null, null, 100).Select(e => e.Parameters["i"]).ToList();

        Assert.Equal(["7", "6", "5", "4", "3"], byCount);
        Assert.Equal(["9", "8"], byAge);
    }
}
