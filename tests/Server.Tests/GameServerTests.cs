/*
 * Exercises the game server's sealed endpoints over HTTP. The base class supplies `service` and
 * `codec`, and Configure writes one table file into the service's table folder. Sealed turns a
 * JSON request into an encrypted, Base64-coded envelope, which SendAsync posts before opening the
 * reply. The table test then follows the url in the reply and undoes the file's own coding, to
 * compare it with Source. The tampered cases start from a good envelope and spoil it in one place.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Server.Envelope;
using Server.Hosting;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class GameServerTests : ServiceTests
{
    /// <summary>
    /// The quoted tab and the CRLF line ends matter: the download is compared with this text
    /// exactly, so a rewrite of quotes or line ends on the way would show.
    /// </summary>
    private const string Source = "id\tname\tvalue\r\n1\tAlpha\t10\r\n2\t\"Be\ta\"\t20\r\n";

    protected override void Configure(ServiceOptions options) =>
        File.WriteAllText(Path.Combine(options.TableFolder, "gameConfig.tsv"), Source);

    [Fact]
    public async Task The_version_reply_comes_in_the_envelope_with_the_time_and_the_versions()
    {
        service.Running.Operator.LatestVersion = "1.2.0";
        service.Running.Operator.EnableVersion = "1.1.0";

        var (status, reply) = await SendAsync("/user/version", Sealed(new JsonObject { ["game"] = "cogstorm" }));

        Assert.Equal(200, status);
        Assert.True((bool)reply!["success"]!);
        Assert.Equal(service.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)reply["timeStamp"]!);
        var result = reply["result"]!;
        // One pair of operator settings feeds both platforms, so 1.2.0 must appear twice and 1.1.0
        // twice.
        Assert.Equal(("1.2.0", "1.1.0", "1.2.0", "1.1.0"),
            ((string)result["androidNewVersion"]!, (string)result["androidEnableVersion"]!, (string)result["iosNewVersion"]!, (string)result["iosEnableVersion"]!));
    }

    [Fact]
    public async Task A_listed_table_file_decrypts_to_its_source_text_and_matches_its_md5_and_size()
    {
        var (_, reply) = await SendAsync("/statics", Sealed(new JsonObject { ["version"] = "1.0.0", ["platform"] = "DESKTOP", ["game"] = "cogstorm" }));
        var entry = Assert.Single((JsonArray)reply!["result"]!["statics"]!)!;
        // The table is written as gameConfig.tsv but listed as gameConfig.txt.
        Assert.Equal(("gameConfig.txt", "1.0.0", "DESKTOP"), ((string)entry["fileName"]!, (string)entry["version"]!, (string)entry["platform"]!));

        var file = await service.Http.GetByteArrayAsync((string)entry["url"]!);

        // Size and MD5 describe the bytes as downloaded, which are the Base64 text of the
        // encrypted table, not the bytes of Source.
        Assert.Equal((int)entry["byteSize"]!, file.Length);
        Assert.Equal((string)entry["md5"]!, Convert.ToHexStringLower(MD5.HashData(file)));
        Assert.Equal(Source, Encoding.UTF8.GetString(codec.DecryptSimple(Convert.FromBase64String(Encoding.ASCII.GetString(file)))));
    }

    public static TheoryData<string> Tampered => new()
    {
        "tag",
        "cipher",
        "plain json",
        "not base64",
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public async Task A_statics_request_in_a_tampered_envelope_is_refused(string fault)
    {
        var envelope = Encoding.UTF8.GetString(codec.EncryptDefault(Encoding.UTF8.GetBytes("""{"version":"1.0.0"}"""), 1_000));
        // The envelope's text has three parts split by colons. Each tampered body alters one part
        // and keeps the other two, or skips the envelope altogether.
        var parts = envelope.Split(':');
        var body = fault switch
        {
            "tag" => Base64(parts[0] + ":" + parts[1] + ":" + parts[2].ToUpperInvariant()),
            "cipher" => Base64(parts[0] + ":" + Convert.ToBase64String(new byte[16]) + ":" + parts[2]),
            "plain json" => """{"version":"1.0.0"}""",
            _ => "%%%",
        };

        var (status, reply) = await SendAsync("/statics", body);

        Assert.Equal(400, status);
        Assert.Null(reply);
    }

    [Fact]
    public async Task A_file_that_is_not_listed_is_not_found()
    {
        // The slash is sent as %2F because a plain "../" would be folded away by the client's Uri
        // before the request left.
        var reply = await service.Http.GetAsync("/files/tables/..%2Fservice.db");

        Assert.Equal(404, (int)reply.StatusCode);
    }

    private string Sealed(JsonObject parameters) =>
        Convert.ToBase64String(codec.EncryptDefault(Encoding.UTF8.GetBytes(parameters.ToJsonString()), 1_700_000_000_000));

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>Posts a body and opens the reply's envelope; the reply is null when it is not one.</summary>
    private async Task<(int Status, JsonObject? Reply)> SendAsync(string path, string body)
    {
        return await OpenReplyAsync(await service.Http.PostAsync(path, new StringContent(body, Encoding.ASCII, "application/json")));
    }
}
