/*
 * Runs the client's table download against a service started in the same process and then loads
 * the tables it saved. InitializeAsync sets the cipher and language source, starts the service,
 * and replaces AssetDownLoader.TransferFactory so that created requests land in a shared list. The
 * test asks the service for its file list, passes it to DownloadAsync, which steps the host until
 * the operation completes, and loads the tables from disk. The request list is what DownloadAsync
 * waits on and what the test counts, so it is cleared before the second download.
 */
using System.Text;
using Engine.Localization;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using Aes = Vortane.Aes;

namespace Game.Tests.Tables;

/// <summary>The real service on loopback serves content/tables; the game's download and load path reads them back.</summary>
public sealed class TableDownloadIntegrationTests : IAsyncLifetime
{
    private const string Password = "LoopbackPass#16!";
    private const string Salt = "loopback-salt-19ch!";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// DownloadAsset needs a component to run on, and this empty one on its own scene object is
    /// enough.
    /// </summary>
    private readonly Component runner = new SceneObject("title").AddComponent<Runner>();
    private readonly string serviceFolder = Path.Combine(Path.GetTempPath(), "vortane-tables-service-" + Guid.NewGuid().ToString("N"));
    private readonly List<WebRequest> requests = [];
    private RunningService? service;

    private sealed class Runner : Component
    {
    }

    public async Task InitializeAsync()
    {
        // The client's cipher and the service's envelope get the same password and salt. With
        // different values FetchListAsync could not decrypt the reply from /statics.
        Aes.Configure(Password, Salt);
        LocalizationManager.Reset();
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "lang.csv")));
        // Port 0 makes the system pick a free port, so the real address is known only once
        // StartAsync returns and is read from service.Address.
        service = await LocalService.StartAsync(new ServiceOptions
        {
            DataFolder = serviceFolder,
            Port = 0,
            TableFolder = Path.Combine(AppContext.BaseDirectory, "content", "tables"),
            EnvelopePassword = Password,
            EnvelopeSalt = Salt,
            LoggerProvider = NullLoggerProvider.Instance,
        });
        // The factory must be in place before a download starts, as DownloadAsync awaits the
        // Finished task of the requests recorded here. A transfer made without it would be neither
        // awaited nor counted.
        AssetDownLoader.TransferFactory = (url, timeout) =>
        {
            var request = WebRequest.Get(url, timeout);
            requests.Add(request);
            return new WebRequestTransfer(request);
        };
    }

    public async Task DisposeAsync()
    {
        // The service is stopped before its data folder is deleted at the end. It is null when
        // InitializeAsync failed before StartAsync returned.
        if (service is not null)
            await service.StopAsync();
        host.Dispose();
        GameManagers.Reset();
        Directory.Delete(serviceFolder, recursive: true);
    }

    [Fact]
    public async Task Tables_served_by_the_service_download_decrypt_and_load()
    {
        var list = await FetchListAsync();
        Assert.Contains(list, e => e.fileName == "gameConfig.txt");

        var first = await DownloadAsync(list);
        Assert.Null(first.Error);
        // The number of transfers equals the number of listed files, so none was skipped as
        // already present and none was fetched again.
        Assert.Equal(list.Count, requests.Count);
        if (!OperatingSystem.IsWindows())
        {
            // The folders the download makes are the user's only, like the data folder around them.
            foreach (var made in new[] { "Assets", TableStorage.TableFolder })
                Assert.Equal((made, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute), (made, File.GetUnixFileMode(Path.Combine(TableStorage.PersistentDataPath, made))));
        }

        GameConfig.LoadTable();
        UnitGrowthTable.LoadTable();
        BODataTable.LoadTable();
        ItemTable.LoadTable();
        DropTable.LoadTable();
        BuffTable.LoadTable();

        // These values come from the authored content, so a change to those rows in content/tables
        // has to be matched here.
        Assert.Equal(1000, GameConfig.startGold);
        Assert.Equal("Rustbolt", BODataTable.GetUnitData(1001)!.name);
        Assert.Equal("robot", BODataTable.GetUnitData(1001)!.growthData!.key);
        Assert.True(BODataTable.GetUnitData(2400)!.isBoss);
        Assert.Equal(ItemTable.ItemType.Relic, ItemTable.GetItem(10400001)!.itemType);
        Assert.Equal(StatusItem.buff_metal, BuffTable.GetData(501)!.statusType);
        // The log is captured around the full load because a load can report success and still
        // write an error entry, and both count as a failure.
        using (var log = Engine.Log.Capture())
        {
            var report = VNRecord.LoadTable();
            Assert.True(report.Success, $"{report.TableName}: {report.Error}");
            Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        }

        // With the list emptied, a request made by the second pass would show up. The pass has to
        // succeed with the files the first one left on disk.
        requests.Clear();
        var second = await DownloadAsync(list);
        Assert.True(second.Result);
        Assert.Empty(requests);
    }

    private async Task<DownloadOperation> DownloadAsync(List<DownloadAssetInfo> list)
    {
        var operation = new AssetDownLoader(list, TableStorage.TableFolder, null, 0).DownloadAsset(runner);
        // The limit counts frames, so an operation that keeps stepping without completing ends in
        // the failed assertion below. Requests begun during a step are picked up by the next
        // turn's WhenAll, which returns at once for an empty list.
        for (var frame = 0; frame < 1000 && !operation.IsCompleted; frame++)
        {
            // Each frame waits for the transfers in flight to hand their results to the main thread.
            await Task.WhenAll(requests.Select(r => r.Finished));
            host.Step();
        }
        Assert.True(operation.IsCompleted);
        return operation;
    }

    /// <summary>
    /// The request body is Base64 over encrypted JSON and the reply has the same wrapping. After
    /// decryption the entries sit under result, then statics, and each becomes a Table download
    /// with the version, platform, size and md5 the service reported.
    /// </summary>
    private async Task<List<DownloadAssetInfo>> FetchListAsync()
    {
        using var http = new HttpClient();
        var body = Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes("{\"version\":\"1.0.0\",\"platform\":\"DESKTOP\"}"), Aes.Type.Default));
        var reply = await http.PostAsync(service!.Address + "/statics", new StringContent(body));
        reply.EnsureSuccessStatusCode();
        Assert.True(Aes.Decrypt(Convert.FromBase64String(await reply.Content.ReadAsStringAsync()), Aes.Type.Default, out var plain));
        var statics = new JSONObject(Encoding.UTF8.GetString(plain)).GetJSONObject("result")!.GetJSONList("statics")!;
        return statics.Select(s => new DownloadAssetInfo(DownloadAssetInfo.AssetType.Table, s.GetString("version")!, s.GetString("platform")!,
            s.GetString("fileName")!, s.GetString("url")!, s.GetInt("byteSize"), s.GetString("md5")!)).ToList();
    }
}
