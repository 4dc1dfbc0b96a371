/*
 * Sends the service input it must refuse and compares StoredCounts from before and after, so a
 * refusal that still writes is noticed. InitializeAsync first signs in a guest and stores one row,
 * which gives the requests a valid token and a real row to name. Malformed bodies are crossed with
 * the endpoints in Cases, while broken chunk framing goes out over a raw socket. Clients limited
 * to one connection show whether an unread body spoils the request after it. The remaining tests
 * race inserts with a withdrawal and call the error middleware directly.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Backend;
using Server.Envelope;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>Bodies that look like JSON but are not sound, broken framing, and racing writes: clear refusals, nothing stored.</summary>
public sealed class HostileInputTests : ServiceTests
{
    /// <summary>
    /// Both fields are filled by InitializeAsync, which xUnit awaits before each test, so the
    /// placeholder values are not seen by a test body.
    /// </summary>
    private Account player = null!;
    private string row = "";

    public override async Task InitializeAsync()
    {
        // The base call comes first because the lines after it already use the service.
        await base.InitializeAsync();
        player = await service.GuestAsync();
        row = await player.InsertAsync("UserInfo", new JsonObject { ["gold"] = 1 });
    }

    /// <summary>
    /// The same bodies go to each endpoint, so they carry members for several of them at once. The
    /// surrogate escapes are plain ASCII in the body and become unsound only when the string is
    /// decoded. In the last body each character is below U+0100, so Latin-1 turns it into one byte:
    /// the nickname starts with C3 28, and C3 needs a continuation byte that 28 is not.
    /// </summary>
    public static TheoryData<string, string> Bodies => new()
    {
        { "duplicate member", """{"gold":100,"gold":100,"name":"a","kind":"Google","token":"t","refreshToken":"r","nickname":"n","countryCode":1,"type":"t","entries":[],"secrets":[]}""" },
        { "lone surrogate", """{"name":"\ud800","nickname":"\udc00x","kind":"Google","type":"a","secrets":["\ud800"]}""" },
        { "invalid UTF-8", "{\"name\":\"\u00ff\u00fe\",\"nickname\":\"\u00c3(\",\"type\":\"a\"}" },
    };

    public static TheoryData<string, string, string> Cases
    {
        get
        {
            // Seventeen endpoints times three bodies gives 51 cases. The {row} mark stays in the
            // path here because this property is static and the row exists only once a test has
            // been set up.
            string[] endpoints =
            [
                "POST /backend/auth/guest", "POST /backend/auth/federation", "POST /backend/auth/refresh", "POST /backend/auth/link",
                "PUT /backend/user/nickname", "PUT /backend/user/country", "POST /backend/rows/UserInfo", "PUT /backend/rows/UserInfo/{row}",
                "POST /backend/transactions", "POST /backend/logs", "POST /backend/receipts", "POST /backend/coupons/redeem",
                "PUT /backend/boards/5d9b6c1e-0f4a-4f2e-9a51-0c3c2f7d8e11/score", "POST /idp/identities", "POST /idp/identities/list", "POST /idp/token", "POST /statics",
            ];
            var cases = new TheoryData<string, string, string>();
            foreach (var endpoint in endpoints)
            {
                foreach (var body in Bodies)
                    cases.Add(endpoint, (string)body[0], (string)body[1]);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_body_that_is_not_sound_json_answers_400_and_stores_nothing(string endpoint, string fault, string json)
    {
        // Taken after the setup, so the guest and its row are already in the count and only this
        // request can change it.
        var before = StoredCounts.Of(service.Running);
        // The invalid UTF-8 case carries the text's characters as single bytes, so the body is not UTF-8.
        var bytes = fault == "invalid UTF-8" ? Encoding.Latin1.GetBytes(json) : Encoding.UTF8.GetBytes(json);
        // The row's key is escaped so that it stays one path segment whatever characters it holds.
        var (method, path) = (endpoint.Split(' ')[0], endpoint.Split(' ')[1].Replace("{row}", Uri.EscapeDataString(row), StringComparison.Ordinal));
        // This endpoint reads an envelope, so the broken bytes are encrypted properly. The
        // envelope then opens, and the fault is met in the JSON inside it.
        if (path == "/statics")
        {
            var codec = new EnvelopeCodec(TestService.Password, TestService.Salt);
            bytes = Encoding.ASCII.GetBytes(Convert.ToBase64String(codec.EncryptDefault(bytes, 1_700_000_000_000)));
        }
        using var request = new HttpRequestMessage(new HttpMethod(method), path) { Content = new ByteArrayContent(bytes) };
        // With a valid token sent to each path, a refusal for want of a sign-in cannot stand in
        // for the expected 400.
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", player.AccessToken);

        var reply = await service.Http.SendAsync(request);

        Assert.Equal(400, (int)reply.StatusCode);
        if (path != "/statics")
            Assert.Equal(ApiErrors.BadParameter, (await Reply.ReadAsync(reply)).ErrorCode);
        Assert.Equal(before, StoredCounts.Of(service.Running));
    }

    /// <summary>
    /// The filter is JSON inside the query string, so it takes another way in than a body but must
    /// meet the same two rules: no repeated member, no lone surrogate.
    /// </summary>
    [Theory]
    [InlineData("""{"gold":1,"gold":2}""")]
    [InlineData("""{"name":"\ud800"}""")]
    public async Task A_row_filter_that_is_not_sound_json_answers_400(string where)
    {
        var reply = await player.GetAsync("/backend/rows/UserInfo?where=" + Uri.EscapeDataString(where));

        Assert.Equal((400, ApiErrors.BadParameter), (reply.Status, reply.ErrorCode));
    }

    [Theory]
    [InlineData("/backend/auth/guest")]
    [InlineData("/backend/rows/UserInfo")]
    [InlineData("/statics")]
    public async Task A_chunk_size_that_overflows_answers_400_and_stores_nothing(string path)
    {
        var before = StoredCounts.Of(service.Running);
        var address = new Uri(service.Running.Address);
        using var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        // The request is written by hand because HttpClient works out chunk sizes itself. The size
        // line is a run of F digits, more than a signed 64-bit length can hold, while only the two
        // bytes {} follow it.
        var head = $"POST {path} HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: Bearer {player.AccessToken}\r\n" +
            "Content-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\nFFFFFFFFFFFFFFFFF\r\n{}\r\n0\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        var answer = await ReadHeadAsync(stream);

        Assert.StartsWith("HTTP/1.1 400", answer, StringComparison.Ordinal);
        Assert.Equal(before, StoredCounts.Of(service.Running));
    }

    /// <summary>
    /// The rows are a call without a token, an unknown path and a DELETE. Each must answer 413, so
    /// size is judged ahead of those other grounds for refusal.
    /// </summary>
    [Theory]
    [InlineData("PUT", "/backend/user/nickname", false)]
    [InlineData("POST", "/backend/nowhere", true)]
    [InlineData("DELETE", "/backend/auth/guest", false)]
    public async Task An_oversized_body_answered_unread_closes_the_connection_so_the_next_request_is_served(string method, string path, bool signed)
    {
        // With one connection allowed, the second request must reuse the first one's connection
        // unless that was closed. Body bytes left on a reused connection would be read as the
        // start of the next request.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = new Uri(service.Running.Address) };
        using var big = new HttpRequestMessage(new HttpMethod(method), path) { Content = new ByteArrayContent(new byte[300 * 1024]) };
        if (signed)
            big.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", player.AccessToken);

        using var refused = await http.SendAsync(big);
        using var next = await http.GetAsync("/backend/time");

        Assert.Equal(413, (int)refused.StatusCode);
        Assert.True(refused.Headers.ConnectionClose);
        Assert.Equal(200, (int)next.StatusCode);
    }

    /// <summary>
    /// The 16-byte row shows that closing depends on the body being left unread, not on its being
    /// large.
    /// </summary>
    [Theory]
    [InlineData("GET", "/backend/time", 300 * 1024)]
    [InlineData("POST", "/push/devices", 300 * 1024)]
    [InlineData("GET", "/backend/status", 16)]
    public async Task A_chunked_body_left_unread_closes_the_connection_so_the_next_request_is_served(string method, string path, int size)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = new Uri(service.Running.Address) };
        // A stream of unknown length goes out chunked.
        using var unread = new HttpRequestMessage(new HttpMethod(method), path) { Content = new StreamContent(new UnknownLength(new byte[size])) };

        // Either outcome is accepted here, an answer that announces the close or a send cut off by
        // it. The request after the block is what must succeed in both.
        try
        {
            using var answered = await http.SendAsync(unread);
            Assert.True(answered.Headers.ConnectionClose);
        }
        catch (HttpRequestException e) when (e.InnerException is IOException)
        {
            // On a busy machine the service's answer and close can come while the body is still going out.
        }
        using var next = await http.GetAsync("/backend/time");

        Assert.Equal(200, (int)next.StatusCode);
    }

    /// <summary>A readable stream that does not tell its length.</summary>
    private sealed class UnknownLength(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent gives a length only for a stream that can seek, so this makes HttpClient
        /// leave out Content-Length and send chunks.
        /// </summary>
        public override bool CanSeek => false;
    }

    [Fact]
    public async Task Inserts_racing_the_accounts_withdrawal_answer_without_a_server_error_and_leave_no_row()
    {
        var leaving = await service.GuestAsync();
        // ToList starts the 40 posts at once. Without it the lazy query would start them only in
        // WhenAll, after the withdrawal had been sent.
        var inserts = Enumerable.Range(0, 40).Select(i => leaving.PostAsync("/backend/rows/Race", new JsonObject { ["i"] = i })).ToList();
        var withdraw = leaving.PostAsync("/backend/auth/withdraw", new JsonObject());

        var replies = await Task.WhenAll(inserts);

        Assert.Equal(200, (await withdraw).Status);
        // An insert may land before the withdrawal (200) or find the account gone (401 or 404). A
        // 500 would fail here.
        Assert.All(replies, reply => Assert.Contains(reply.Status, new[] { 200, 401, 404 }));
        // Inserts that answered 200 must be gone too. The table name Race is used by this test
        // alone, so the row from the setup does not count.
        Assert.Equal(0L, service.Running.Context.Database.Read(s => (long)s.Command("SELECT count(*) FROM player_rows WHERE table_name = 'Race';").ExecuteScalar()!));
    }

    [Fact]
    public async Task An_unexpected_failure_answers_a_plain_500_without_its_text()
    {
        var middleware = new ApiErrorMiddleware(_ => throw new InvalidOperationException("secret detail at /etc/x"), NullLogger<ApiErrorMiddleware>.Instance);
        var context = new DefaultHttpContext();
        // A new DefaultHttpContext discards what is written to its body, so a MemoryStream takes
        // its place and is rewound before reading.
        context.Response.Body = new MemoryStream();

        await middleware.InvokeAsync(context);

        context.Response.Body.Position = 0;
        var text = await new StreamReader(context.Response.Body).ReadToEndAsync();
        Assert.Equal(500, context.Response.StatusCode);
        Assert.Contains(ApiErrorMiddleware.InternalError, text, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", text, StringComparison.Ordinal);
    }

    private static async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var buffer = new byte[4096];
        // One read gives what has arrived, up to 4096 bytes, which is enough for the status line
        // the caller checks. A connection closed without an answer gives an empty string and fails
        // that check.
        var read = await stream.ReadAsync(buffer);
        return Encoding.ASCII.GetString(buffer, 0, read);
    }
}
