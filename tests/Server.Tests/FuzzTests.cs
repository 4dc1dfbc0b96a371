using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Server.Backend.Boards;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Seeded fuzzing of every endpoint: sound requests bent at their bodies, values, paths, queries and
/// headers. None may answer 500, and an ordinary request on the same connection right after each must
/// be served. The default run is short; <c>VORTANE_FUZZ_REQUESTS=100000</c> runs it at full size
/// (<c>VORTANE_FUZZ_SEED</c> picks another seed).
/// </summary>
public sealed class FuzzTests
{
    private const string Board = "0f0e0d0c-0b0a-4900-8800-00000000f022";
    private const int Workers = 8;
    private const int MaxBody = 256 * 1024;

    private sealed record Target(HttpMethod Method, string Path, Func<JsonNode?> Body);

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static List<Target> Targets(string row, string token) =>
    [
        new(HttpMethod.Post, "/backend/auth/guest", () => new JsonObject()),
        new(HttpMethod.Post, "/backend/auth/refresh", () => new JsonObject { ["refreshToken"] = token }),
        new(HttpMethod.Post, "/backend/auth/federation", () => new JsonObject { ["kind"] = "Google", ["token"] = "a.b.c" }),
        new(HttpMethod.Post, "/backend/auth/link", () => new JsonObject { ["kind"] = "Apple", ["token"] = "a.b.c" }),
        new(HttpMethod.Get, "/backend/auth/check", () => null),
        new(HttpMethod.Get, "/backend/user", () => null),
        new(HttpMethod.Put, "/backend/user/nickname", () => new JsonObject { ["nickname"] = "Pilot" }),
        new(HttpMethod.Put, "/backend/user/country", () => new JsonObject { ["countryCode"] = 82 }),
        new(HttpMethod.Get, "/backend/rows/UserInfo?limit=10&where=" + Uri.EscapeDataString("{\"level\":3}"), () => null),
        new(HttpMethod.Post, "/backend/rows/UserInfo", () => new JsonObject { ["level"] = 3, ["name"] = "x", ["list"] = new JsonArray(1, 2) }),
        new(HttpMethod.Put, $"/backend/rows/UserInfo/{row}", () => new JsonObject { ["level"] = 4, ["gold"] = 10 }),
        new(HttpMethod.Post, "/backend/transactions", () => new JsonObject { ["entries"] = new JsonArray(new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = new JsonObject { ["level"] = 5 } }) }),
        new(HttpMethod.Post, "/backend/logs", () => new JsonObject { ["type"] = "lv_up", ["params"] = new JsonObject { ["lv"] = "3" } }),
        new(HttpMethod.Post, "/backend/receipts", () => new JsonObject { ["productId"] = "cash_60", ["token"] = "eyJwcm9kdWN0SWQiOiJjYXNoXzYwIn0.AAAA", ["receipt"] = "{}" }),
        new(HttpMethod.Get, "/backend/notices?limit=5", () => null),
        new(HttpMethod.Get, "/backend/posts", () => null),
        new(HttpMethod.Post, "/backend/posts/2026-03-01T12:00:00.000Z/receive", () => null),
        new(HttpMethod.Post, "/backend/posts/receive-all", () => null),
        new(HttpMethod.Post, "/backend/coupons/redeem", () => new JsonObject { ["code"] = "FUZZ-1" }),
        new(HttpMethod.Get, "/backend/boards", () => null),
        new(HttpMethod.Get, $"/backend/boards/{Board}/ranks?limit=10&offset=0", () => null),
        new(HttpMethod.Get, $"/backend/boards/{Board}/ranks/mine?gap=2", () => null),
        new(HttpMethod.Put, $"/backend/boards/{Board}/score", () => new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = new JsonObject { ["level"] = 7 } }),
        new(HttpMethod.Get, $"/backend/boards/{Board}/rewards", () => null),
        new(HttpMethod.Get, "/backend/status", () => null),
        new(HttpMethod.Get, "/backend/version", () => null),
        new(HttpMethod.Get, "/backend/chat/status", () => null),
        new(HttpMethod.Post, "/idp/identities", () => new JsonObject { ["kind"] = "Google", ["name"] = "Player" }),
        new(HttpMethod.Post, "/idp/identities/list", () => new JsonObject { ["kind"] = "Google", ["secrets"] = new JsonArray("abc") }),
        new(HttpMethod.Post, "/idp/token", () => new JsonObject { ["kind"] = "Google", ["secret"] = "abc" }),
        new(HttpMethod.Post, "/push/devices", () => null),
        new(HttpMethod.Post, "/push/subscriptions", () => new JsonObject { ["token"] = "abc", ["topic"] = "common" }),
        new(HttpMethod.Post, "/push/subscriptions/list", () => new JsonObject { ["token"] = "abc" }),
        new(HttpMethod.Post, "/analytics/events", () => new JsonObject { ["source"] = "analytics", ["name"] = "lv_user_2", ["installation"] = "i-1", ["params"] = new JsonObject { ["uid"] = "p" } }),
        new(HttpMethod.Post, "/statics", () => new JsonObject { ["version"] = "1.0.0", ["platform"] = "DESKTOP" }),
        new(HttpMethod.Post, "/user/version", () => new JsonObject()),
        new(HttpMethod.Get, "/files/tables/gameConfig.txt", () => null),
    ];

    private static JsonNode? RandomValue(Random random) => random.Next(12) switch
    {
        0 => null,
        1 => JsonValue.Create(random.Next(2) == 0),
        2 => JsonNode.Parse("1" + new string('0', random.Next(1, 400))),
        3 => JsonValue.Create(-random.NextDouble() * 1e300),
        4 => JsonValue.Create(new string('x', random.Next(0, 5000))),
        5 => JsonValue.Create("\ud800"),
        6 => new JsonArray(Enumerable.Range(0, random.Next(0, 50)).Select(i => (JsonNode?)i).ToArray()),
        7 => Wide(random.Next(1, 1200)),
        8 => Deep(random.Next(1, 60)),
        9 => JsonValue.Create("'; DROP TABLE accounts; --"),
        10 => JsonValue.Create(random.Next(int.MinValue, int.MaxValue)),
        _ => new JsonObject(),
    };

    private static JsonObject Wide(int width)
    {
        var wide = new JsonObject();
        for (var i = 0; i < width; i++)
            wide["c" + i] = i;
        return wide;
    }

    private static JsonNode Deep(int depth)
    {
        JsonNode node = new JsonObject();
        for (var i = 0; i < depth; i++)
            node = new JsonObject { ["d"] = node };
        return node;
    }

    /// <summary>One request bent by one or two faults; its text for a failure report.</summary>
    private static (HttpRequestMessage Request, string Text, int Length) Bend(Random random, Target target, string token)
    {
        var path = target.Path;
        var body = target.Body();
        byte[]? bytes = null;
        var auth = token;
        var chunked = random.Next(4) == 0;
        for (var faults = random.Next(1, 3); faults > 0; faults--)
        {
            switch (random.Next(9))
            {
                case 0 when body is JsonObject map && map.Count > 0:
                    map[map.ElementAt(random.Next(map.Count)).Key] = RandomValue(random);
                    break;
                case 1 when body is JsonObject map:
                    map["x" + random.Next(1000)] = RandomValue(random);
                    break;
                case 2:
                    body = RandomValue(random);
                    break;
                case 3:
                    bytes = Encoding.UTF8.GetBytes(body?.ToJsonString() ?? "{}");
                    for (var i = random.Next(1, 6); i > 0 && bytes.Length > 0; i--)
                        bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    break;
                case 4:
                    var text = body?.ToJsonString() ?? "{\"a\":1}";
                    // A member named twice, or a text cut short.
                    bytes = Encoding.UTF8.GetBytes(random.Next(2) == 0 && text.StartsWith('{') && text.Length > 2 ? "{\"a\":1,\"a\":2," + text[1..] : text[..random.Next(text.Length)]);
                    break;
                case 5:
                    var segments = path.Split('/');
                    var at = random.Next(1, segments.Length);
                    segments[at] = Uri.EscapeDataString(new string(Enumerable.Range(0, random.Next(1, 300)).Select(_ => (char)random.Next(1, 0x2FF)).ToArray()));
                    path = string.Join('/', segments);
                    break;
                case 6:
                    // Within the server's request line limit (8 KiB): a longer line is refused before any endpoint sees it.
                    var where = RandomValue(random)?.ToJsonString() ?? "null";
                    path = path.Split('?')[0] + "?limit=" + Uri.EscapeDataString(random.Next(3) switch { 0 => "-1", 1 => "99999999999999", _ => "x" })
                        + "&where=" + Uri.EscapeDataString(where[..Math.Min(where.Length, 1500)]) + "&offset=-5&gap=900&firstKey=zz";
                    break;
                case 7:
                    auth = random.Next(3) switch { 0 => token + "=", 1 => "", _ => Convert.ToBase64String(Guid.NewGuid().ToByteArray()) };
                    break;
                default:
                    bytes = new byte[random.Next(0, 300 * 1024)];
                    random.NextBytes(bytes);
                    break;
            }
        }
        bytes ??= body is null ? null : Encoding.UTF8.GetBytes(body.ToJsonString());
        var request = new HttpRequestMessage(target.Method, path);
        if (auth.Length > 0)
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + auth);
        if (bytes is not null)
        {
            request.Content = chunked ? new StreamContent(new NoLength(bytes)) : new ByteArrayContent(bytes);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        var shown = bytes is null ? "" : Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 200)));
        return (request, $"{target.Method} {path[..Math.Min(path.Length, 200)]} ({bytes?.Length ?? 0} bytes{(chunked ? ", chunked" : "")}) {shown}", bytes?.Length ?? 0);
    }

    private sealed class NoLength(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }

    [Fact]
    public async Task Fuzzed_requests_never_answer_500_and_never_cost_the_next_request_its_connection()
    {
        var total = Setting("VORTANE_FUZZ_REQUESTS", 3_000);
        var seed = Setting("VORTANE_FUZZ_SEED", 41);
        await using var service = await TestService.StartAsync();
        await service.Running.Context.Boards.AddAsync(new BoardStore.Board(Board, "Level", "UserInfo", "level", ResetTerm.Week));
        var player = await service.GuestAsync();
        var row = await player.InsertAsync("UserInfo", new JsonObject { ["level"] = 1 });
        var targets = Targets(row, player.AccessToken);
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var statuses = new System.Collections.Concurrent.ConcurrentDictionary<int, int>();
        var cutOff = 0;

        await Task.WhenAll(Enumerable.Range(0, Workers).Select(worker => Task.Run(async () =>
        {
            var random = new Random(seed + worker);
            // One connection per worker, so the ordinary request goes where the fuzzed one went.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = new Uri(service.Running.Address) };
            for (var i = worker; i < total && failures.Count < 20; i += Workers)
            {
                var (request, text, length) = Bend(random, targets[random.Next(targets.Count)], player.AccessToken);
                try
                {
                    using (request)
                    using (var reply = await http.SendAsync(request))
                    {
                        var status = (int)reply.StatusCode;
                        statuses.AddOrUpdate(status, 1, (_, n) => n + 1);
                        if (status >= 500)
                            failures.Enqueue($"{status} for {text}");
                    }
                    using var ordinary = await http.GetAsync("/backend/time");
                    if (!ordinary.IsSuccessStatusCode)
                        failures.Enqueue($"the ordinary request after {text} answered {(int)ordinary.StatusCode}");
                }
                catch (HttpRequestException e)
                {
                    // A body past the service's limit may be cut off unread while it is still being sent;
                    // the ordinary request after it must still be served.
                    if (length <= MaxBody)
                        failures.Enqueue($"dropped after {text}: {e.Message}");
                    else
                        Interlocked.Increment(ref cutOff);
                    using var ordinary = await http.GetAsync("/backend/time");
                    if (!ordinary.IsSuccessStatusCode)
                        failures.Enqueue($"the ordinary request after {text} answered {(int)ordinary.StatusCode}");
                }
            }
        })));

        Assert.True(failures.IsEmpty, string.Join("\n", failures.Take(10)));
        Console.WriteLine($"{total} fuzzed requests (seed {seed}): {string.Join(", ", statuses.OrderBy(p => p.Key))}; {cutOff} oversized bodies cut off unread");
    }
}
