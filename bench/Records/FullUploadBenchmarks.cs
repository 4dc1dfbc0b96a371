/*
 * Measures uploading a stocked player's server records at three depths: exporting columns,
 * building request bodies, and a full round trip to a service started in this process. Setup gives
 * device and service their own subfolders of one temporary folder, fills the inventories, signs in
 * a guest and inserts each record, so the measured uploads are updates. The benchmarks share that
 * record list and the signed-in kit. Network calls answer through callbacks, so Settle has to run
 * before a reply is checked.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using ServiceKits.Backend;
using Vortane;
using Vortane.QX;

namespace Bench.Records;

/// <summary>
/// A full upload of every record of a well-stocked player: the request texts the kit sends, and the
/// whole round trip to the local service in transactions of five.
/// </summary>
[MemoryDiagnoser]
public class FullUploadBenchmarks
{
    private const int Robots = 150;
    private const int Parts = 300;

    private string folder = "";
    private HeadlessHost host = null!;
    private RunningService service = null!;
    private BackendKit kit = null!;
    private List<BackendEntity> records = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "vortane-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(GameApplication.Description, dataFolder: Path.Combine(folder, "device"));
        // Storage must point at the device folder before the tables are written, and the cipher
        // settings below must equal the envelope settings given to the service, so both ends can
        // read each other's data.
        Storage.Configure(Path.Combine(folder, "device"));
        Aes.Configure("BenchPassword#16", "bench-salt-19chars!");
        BenchContent.WriteTables();
        if (!VNRecord.LoadTable().Success)
            throw new InvalidOperationException("The authored tables did not load.");
        VNRecord.Init();
        Stock();
        // Only records flagged as server data take part; the list is fixed here so that all three
        // benchmarks work on the same set.
        records = VNRecord.entityDatas.Where(r => r.serverData).ToList();
        // As after a sign-in's load: only loaded records are uploaded.
        foreach (var record in records)
            record.LoadStatus = 1;

        // Port 0 lets the system pick a free port, which is why the kit takes its address from the
        // started service.
        service = LocalService.StartAsync(new ServiceOptions
        {
            DataFolder = Path.Combine(folder, "service"),
            Port = 0,
            TableFolder = Path.Combine(folder, "tables"),
            EnvelopePassword = "BenchPassword#16",
            EnvelopeSalt = "bench-salt-19chars!",
            LoggerProvider = NullLoggerProvider.Instance,
        }).GetAwaiter().GetResult();
        kit = new BackendKit(new BackendKitOptions { ServiceAddress = new Uri(service.Address) });
        BackendManager.Instance!.Kit = kit;
        kit.StartQueue();
        // The login reply arrives through the callback, so the flag means something only after
        // Settle.
        var signedIn = false;
        kit.GuestLogin(reply => signedIn = reply.IsSuccess());
        Settle();
        if (!signedIn)
            throw new InvalidOperationException("The bench guest could not sign in.");
        // Inserted and settled during setup, so this traffic stays out of the measured time.
        foreach (var record in records)
            record.InsertData();
        Settle();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The kit, host and service are shut down before the folder is deleted, because the
        // service keeps its data there. The static records are reset as well, since they would
        // outlive this benchmark.
        kit.Dispose();
        host.Dispose();
        service.StopAsync().GetAwaiter().GetResult();
        VNRecord.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every record's columns as the request bodies of its transactions.</summary>
    [Benchmark]
    public int RequestTexts()
    {
        // The summed length is returned so that the work has a used result and cannot be optimised
        // away. Chunks hold at most MaxRecords: with a limit of five, 12 records make bodies of 5,
        // 5 and 2.
        var length = 0;
        foreach (var chunk in records.Chunk(BackendTransactionUpdateCall.MaxRecords))
        {
            var entries = chunk.Select(r => new TransactionEntry(r.TableName, r.InDate, r.ExportData(true))).ToList();
            length += BackendKit.TransactionBody(entries).Length;
        }
        return length;
    }

    /// <summary>The records' own part of it: every record's columns as a tree.</summary>
    [Benchmark]
    public int RecordColumns()
    {
        var count = 0;
        foreach (var r in records)
            count += r.ExportData(true).Count;
        return count;
    }

    /// <summary>Every record sent to the service through the uploader, five per transaction, until it answers.</summary>
    [Benchmark]
    public int UploadToService()
    {
        (bool Ok, int Code)? answer = null;
        BackendManager.Instance!.SaveDataToServer((ok, code) => answer = (ok, code), false, true, 0, records);
        // One settle may not be enough for all transactions, so it repeats until the callback has
        // set the answer. The limit turns a lost reply into an error instead of an endless loop.
        for (var settled = 0; answer is null; settled++)
        {
            if (settled == MaxSettles)
                throw new InvalidOperationException($"The upload got no answer after {MaxSettles} settles of the send queue.");
            Settle();
        }
        // A refused upload throws, so a quick failure is not reported as a fast upload.
        return answer.Value.Ok ? records.Count : throw new InvalidOperationException("The upload failed: " + answer.Value.Code);
    }

    private const int MaxSettles = 1000;

    /// <summary>
    /// Blocks until the kit's queue is settled, then plays two frames so that work waiting for the
    /// game loop can run.
    /// </summary>
    private void Settle()
    {
        kit.WhenSettledAsync().GetAwaiter().GetResult();
        host.Step();
        host.Step();
    }

    /// <summary>
    /// Adds robots and parts as rewards, going round the table keys: with 40 units, robot 40 is the
    /// first unit again. It needs loaded tables with at least one unit and one part, as the
    /// remainder by zero would throw.
    /// </summary>
    private static void Stock()
    {
        var units = BODataTable.units.Keys.ToList();
        for (var i = 0; i < Robots; i++)
            new DropResult(RewardType.unit, units[i % units.Count], 1).AddIventory(null);
        var parts = ItemTable.datas[ItemTable.ItemType.Parts].Keys.ToList();
        for (var i = 0; i < Parts; i++)
            new DropResult(RewardType.parts, parts[i % parts.Count], 1).AddIventory(null);
    }
}
