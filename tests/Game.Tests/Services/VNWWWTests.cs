/*
 * Tests VNWWW, the client that sends sealed requests to the game server and accepts only replies
 * in a checked envelope. InitializeAsync configures the shared password and salt, clears the
 * static game state, starts a real local service and points Config.BASE_URL at it. Tests that need
 * a bad or failing reply point BASE_URL at a ScriptedHttpServer instead. Callbacks are collected
 * in answers through Record, and RunUntilAsync alternates between waiting for the wire and
 * stepping frames until a condition holds. RefusedReply and Sealed build the reply bodies.
 */
using System.Security.Cryptography;
using System.Text;
using Game.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using Aes = Vortane.Aes;
using HttpStatus = Vortane.VNWWW.HttpStatus;

namespace Game.Tests.Services;

/// <summary>The game server client against the real local service, and against a peer that answers what the test scripts.</summary>
public sealed class VNWWWTests : IAsyncLifetime
{
    /// <summary>
    /// The client and the service must use the same password and salt, or neither could open the
    /// other's messages.
    /// </summary>
    private const string Password = "LoopbackPass#16!";
    private const string Salt = "loopback-salt-19ch!";
    /// <summary>
    /// The service runs on this fixed time, far from the device's clock, so a test can tell a clock
    /// set from the reply from one left on device time.
    /// </summary>
    private static readonly DateTimeOffset ServiceTime = new(2031, 5, 6, 7, 8, 9, TimeSpan.Zero);

    /// <summary>
    /// The random suffix gives each test its own data folder, which DisposeAsync deletes.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-www-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Application.Version is static and one test overwrites it, so the value found at the start is
    /// kept here and put back in DisposeAsync.
    /// </summary>
    private readonly string appVersion = Application.Version;
    private HeadlessHost host = null!;
    private RunningService service = null!;
    /// <summary>
    /// Holds one entry for each callback that went through Record, so a test can check the number
    /// of answers as well as their content.
    /// </summary>
    private readonly List<(HttpStatus Status, bool Success, int Code, JSONObject? Reply)> answers = [];

    public async Task InitializeAsync()
    {
        // This comes before the service and any request, since sealing and opening messages depend
        // on it.
        Aes.Configure(Password, Salt);
        Timef.Reset();
        VNRecord.Reset();
        Loading.Reset();
        host = new HeadlessHost();
        service = await LocalService.StartAsync(new ServiceOptions
        {
            DataFolder = folder,
            Port = 0,
            TableFolder = Path.Combine(AppContext.BaseDirectory, "content", "tables"),
            EnvelopePassword = Password,
            EnvelopeSalt = Salt,
            Clock = new TestTimeProvider(ServiceTime),
            LoggerProvider = NullLoggerProvider.Instance,
        });
        // Port 0 lets the system choose a free port, so the address is known only once the service
        // has started.
        Config.BASE_URL = service.Address;
    }

    /// <summary>
    /// The service stops before its data folder is deleted, because files it still holds open could
    /// make the deletion fail.
    /// </summary>
    public async Task DisposeAsync()
    {
        await service.StopAsync();
        host.Dispose();
        Application.Version = appVersion;
        Directory.Delete(folder, recursive: true);
        GameManagers.Reset();
    }

    private void Record(HttpStatus status, bool success, int code, JSONObject? reply) => answers.Add((status, success, code, reply));

    /// <summary>Runs frames, each after the requests on the wire have handed their results over, until the condition holds.</summary>
    private async Task RunUntilAsync(Func<bool> done)
    {
        // The limit of 200 frames turns a request that never ends into a failed assertion instead
        // of a hanging test run.
        for (var frame = 0; frame < 200 && !done(); frame++)
        {
            // Network work finishes outside the frame loop. Waiting for it before each step makes
            // the results ready for the next frame, so the test does not depend on how fast the
            // machine is.
            await Task.WhenAll(VNWWW.instance.Requests.Select(r => r.Finished));
            host.Step();
        }
        Assert.True(done(), "the request did not end");
    }

    /// <summary>
    /// With 1.5.0 as the latest version and 1.4.0 as the enabled one, an application at 1.4.0 gets
    /// the data of 1.4.0, while one at 1.3.0 gets that of 1.5.0.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "1.4.0")]
    [InlineData("1.3.0", "1.5.0")]
    public async Task The_version_check_picks_the_data_version_and_the_table_list_follows_it(string appVersion, string expected)
    {
        Application.Version = appVersion;
        service.Operator.LatestVersion = "1.5.0";
        service.Operator.EnableVersion = "1.4.0";
        (bool, VersionInfo)? version = null;
        (bool, List<DownloadAssetInfo>)? statics = null;

        VNWWW.instance.SendVersion((ok, info) => version = (ok, info));
        // The loading entry is there as soon as the request is sent, before a frame runs, and the
        // last assertion checks that it is gone again.
        Assert.True(Loading.IsContain(VNWWW.LoadingKey));
        await RunUntilAsync(() => version is not null);
        // GetStatic takes no version argument: it follows the serverVersion that the version check
        // stored, so the check has to complete first.
        var request = VNWWW.instance.GetStatic((ok, list) => statics = (ok, list));
        await RunUntilAsync(() => request.Completed);

        Assert.Equal((true, new VersionInfo("1.5.0", "1.4.0", "1.5.0", "1.4.0")), version);
        Assert.Equal(expected, VNWWW.instance.serverVersion);
        Assert.True(statics!.Value.Item1);
        // The expected count comes from the folder the service was given as its TableFolder, so
        // adding a table needs no change here.
        var tables = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "tables"), "*.tsv").Length;
        Assert.Equal(tables, statics.Value.Item2.Count);
        Assert.All(statics.Value.Item2, file => Assert.Equal((expected, VNWWW.PlatformName), (file.version, file.platform)));
        // An MD5 digest written in hex has 32 characters.
        Assert.Contains(statics.Value.Item2, file => file.fileName == "gameConfig.txt" && file.md5.Length == 32 && file.byteSize > 0);
        Assert.False(Loading.IsContain(VNWWW.LoadingKey));
    }

    [Fact]
    public async Task Before_any_version_check_the_table_list_asks_for_no_version_and_gets_the_latest()
    {
        service.Operator.LatestVersion = "2.0.0";
        List<DownloadAssetInfo>? list = null;

        var request = VNWWW.instance.GetStatic((_, files) => list = files);
        await RunUntilAsync(() => request.Completed);

        // Asking for the list does not itself set serverVersion; only the service's choice of
        // 2.0.0 shows in the files.
        Assert.Null(VNWWW.instance.serverVersion);
        Assert.True(request.IsSuccess);
        Assert.All(list!, file => Assert.Equal("2.0.0", file.version));
    }

    [Fact]
    public async Task The_reply_time_stamp_sets_the_clock()
    {
        bool? ok = null;

        VNWWW.instance.GetCurrentTime(answer => ok = answer, false);
        await RunUntilAsync(() => ok is not null);

        Assert.True(ok);
        Assert.True(Timef.Synced);
        // The clock counts in milliseconds. Whole seconds are compared, so the few milliseconds
        // that pass after the reply do not matter.
        Assert.Equal(ServiceTime.ToUnixTimeSeconds(), Timef.timestamp / 1000);
    }

    [Fact]
    public void Without_network_nothing_is_sent_and_the_answer_comes_at_once()
    {
        // The peer is reachable and counts its requests, so a count of 0 shows that the client
        // held the request back.
        using var peer = new ScriptedHttpServer();
        Config.BASE_URL = peer.Address;
        Application.ReachabilityOverride = NetworkReachability.NotReachable;

        var sent = VNWWW.instance.Send(URL_TYPE.VersionCheck, null, Record, true);

        // No frame runs between the call and the checks: Send returns false and has already called
        // back, with code 10000 for Timeout.
        Assert.False(sent);
        Assert.Equal([(HttpStatus.Timeout, false, 10000, (JSONObject?)null)], answers);
        Assert.False(Loading.IsContain(VNWWW.LoadingKey));
        Assert.Equal(0, peer.Requests);
    }

    /// <summary>
    /// Builds a reply body for each way an envelope can be wrong. A proper one is the Base64 form
    /// of three parts joined by colons: the time, the cipher text in Base64 and a digest. An
    /// unlisted kind, such as "empty", gives an empty body.
    /// </summary>
    private static string RefusedReply(string kind)
    {
        const string json = "{\"success\":true,\"code\":200,\"timeStamp\":99,\"result\":{}}";
        const string time = "1700000000000";
        // Starts from a properly sealed message, so the digest cases below differ from a valid
        // reply only in their last part.
        var parts = Encoding.UTF8.GetString(Aes.Encrypt(Encoding.UTF8.GetBytes(json), Aes.Type.Default)).Split(':');
        // A well tagged cipher text whose length is no whole block: it cannot decrypt.
        var shortCipher = Convert.ToBase64String(new byte[15]);
        // The digest is SHA-256 over cipher text, salt and time joined in that order, in
        // lower-case hex. Because it matches here, the refusal has to come from the decryption: 15
        // bytes are one short of an AES block of 16.
        var tag = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(shortCipher + Salt + time)));
        return kind switch
        {
            "plain JSON" => json,
            "Base64 of plain JSON" => Base64(json),
            "bare cipher bytes" => Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(json), Aes.Type.Simple)),
            "digest in capitals" => Base64(parts[0] + ":" + parts[1] + ":" + parts[2].ToUpperInvariant()),
            "digest of another body" => Base64(parts[0] + ":" + parts[1] + ":" + new string('0', 64)),
            "cipher that does not decrypt" => Base64(time + ":" + shortCipher + ":" + tag),
            "cipher part not Base64" => Base64(time + ":%%%%:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("%%%%" + Salt + time)))),
            "not Base64" => "@@@@",
            _ => "",
        };
    }

    [Theory]
    [InlineData("plain JSON")]
    [InlineData("Base64 of plain JSON")]
    [InlineData("bare cipher bytes")]
    [InlineData("digest in capitals")]
    [InlineData("digest of another body")]
    [InlineData("cipher that does not decrypt")]
    [InlineData("cipher part not Base64")]
    [InlineData("not Base64")]
    [InlineData("empty")]
    public async Task A_reply_outside_a_checked_envelope_is_refused_and_changes_nothing(string kind)
    {
        using var peer = new ScriptedHttpServer { Body = RefusedReply(kind) };
        Config.BASE_URL = peer.Address;

        VNWWW.instance.Send(URL_TYPE.VersionCheck, null, Record, true);
        await RunUntilAsync(() => answers.Count == 1);

        // The pattern ignores the reply object, whose content may differ from one kind to another;
        // kind is the message that names the failing case.
        Assert.True(answers[0] is (HttpStatus.Unknown, false, 9999, _), kind);
        // The JSON inside claims success and carries a time stamp, so a client that read it
        // without the envelope check would have set the clock.
        Assert.False(Timef.Synced);
        Assert.False(Loading.IsContain(VNWWW.LoadingKey));
    }

    [Theory]
    [InlineData(400, HttpStatus.BadRequest)]
    [InlineData(403, HttpStatus.Forbidden)]
    [InlineData(404, HttpStatus.NotFound)]
    [InlineData(500, HttpStatus.ServerException)]
    [InlineData(502, HttpStatus.Unknown)]
    public async Task An_http_failure_answers_its_status_by_the_response_code(int code, HttpStatus status)
    {
        // The body mentions 404 and 400 on purpose: a client that searched the text for a status
        // would answer wrongly for 403, 500 and 502.
        using var peer = new ScriptedHttpServer { Status = code, Body = "failure 404 400" };
        Config.BASE_URL = peer.Address;

        VNWWW.instance.Send(URL_TYPE.Statics, null, Record, false);
        await RunUntilAsync(() => answers.Count == 1);

        var (answered, success, answeredCode, reply) = answers[0];
        // The numeric code handed to the callback is the enum's own value, so 502, which has no
        // status of its own in this table, is reported with the number of Unknown and not as 502.
        Assert.Equal((status, false, (int)status), (answered, success, answeredCode));
        Assert.Equal("HTTP " + code, reply!.GetString("Error"));
    }

    [Fact]
    public async Task An_unreachable_server_answers_unknown()
    {
        using var peer = new ScriptedHttpServer();
        Config.BASE_URL = peer.Address;
        // Closing the peer early leaves an address where nothing listens. The using declaration
        // disposes it a second time at the end, so Dispose has to tolerate that.
        peer.Dispose();

        VNWWW.instance.Send(URL_TYPE.Statics, null, Record, false);
        await RunUntilAsync(() => answers.Count == 1);

        Assert.Equal((HttpStatus.Unknown, false, 9999), (answers[0].Status, answers[0].Success, answers[0].Code));
        Assert.False(string.IsNullOrEmpty(answers[0].Reply!.GetString("Error")));
    }

    /// <summary>
    /// One address is empty and the other has a scheme that is not HTTP. Both are answered inside
    /// Send, which is why the test runs no frames before it reads answers[0].
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1")]
    public void Without_a_usable_server_address_the_request_answers_unknown_at_once(string address)
    {
        Config.BASE_URL = address;

        VNWWW.instance.Send(URL_TYPE.VersionCheck, null, Record, true);

        Assert.Equal((HttpStatus.Unknown, false, 9999), (answers[0].Status, answers[0].Success, answers[0].Code));
        Assert.False(Loading.IsContain(VNWWW.LoadingKey));
    }

    /// <summary>
    /// Before the data is fetched the caller still gets its callback, with HTTP status Ok, success
    /// true and code 403 as in the reply. Afterwards only the warning appears and the callback
    /// stays silent.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task A_token_refusal_opens_the_warning_and_answers_only_before_the_data_is_fetched(bool dataFetched, bool answered)
    {
        // The refusal is a code inside a correctly sealed reply, not an HTTP 403, so it takes
        // another path than the HTTP failures above.
        using var peer = new ScriptedHttpServer { Body = Sealed("{\"success\":true,\"code\":403}") };
        Config.BASE_URL = peer.Address;
        _ = UIManager.Instance;
        VNRecord.IsGetData = dataFetched;

        VNWWW.instance.Send(URL_TYPE.VersionCheck, null, Record, true);
        // Waits for the window and not for an answer, because in the second case no answer comes
        // and the wait would run out of frames.
        await RunUntilAsync(() => OpenWindows.Stack.Count == 1);

        Assert.Equal(UIText.Term(VNRecord.TokenInvalidTerm), OpenWindows.TopMessage);
        Assert.Equal(UIManager.UIWindowType.WarningOKPopup_NotCancel, OpenWindows.Top<UIWindow>()!.UIType);
        Assert.Equal(answered ? [(HttpStatus.Ok, true, 403)] : [], answers.Select(a => (a.Status, a.Success, a.Code)));
        Assert.False(Loading.IsContain(VNWWW.LoadingKey));
    }

    [Fact]
    public async Task A_checked_reply_without_success_or_code_reads_as_a_failure_with_code_0()
    {
        // The envelope is valid but holds an array, so there is no success, code or time stamp to
        // find: they read as false and 0, and the clock stays unset.
        using var peer = new ScriptedHttpServer { Body = Sealed("[1, 2]") };
        Config.BASE_URL = peer.Address;

        VNWWW.instance.Send(URL_TYPE.Coupon, new() { ["code"] = "x" }, Record, false);
        await RunUntilAsync(() => answers.Count == 1);

        Assert.Equal((HttpStatus.Ok, false, 0), (answers[0].Status, answers[0].Success, answers[0].Code));
        Assert.False(Timef.Synced);
    }

    [Fact]
    public void A_request_body_opens_at_the_service_with_the_game_name_added()
    {
        // Seal returns the ASCII bytes of a Base64 text, so the test undoes the Base64 before it
        // decrypts, in the reverse order of sealing.
        var body = Encoding.ASCII.GetString(VNWWW.Seal(new() { ["version"] = null, ["n"] = 3 }));

        Assert.True(Aes.Decrypt(Convert.FromBase64String(body), Aes.Type.Default, out var plain));
        var sent = new JSONObject(Encoding.UTF8.GetString(plain));
        Assert.Equal(("cogstorm", 3), (sent.GetString("game"), sent.GetInt("n")));
        // A null value is still sent as a key, so the receiver can tell a field given as null from
        // one left out.
        Assert.True(sent.Data!.ContainsKey("version"));
        Assert.Null(sent.Get("version"));
    }

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Builds a valid reply envelope, the counterpart of RefusedReply: what Encrypt returns is
    /// wrapped in Base64 once more.
    /// </summary>
    private static string Sealed(string json) => Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(json), Aes.Type.Default));
}
