using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Vortane;
using Vortane.QX;

namespace Bench.Records;

/// <summary>
/// The device save of a played account (200 robots, 300 parts) on the authored tables, as the game
/// makes it after every valuable action, a second of play apart: with one change to the wealth
/// record, and with nothing changed; beside them the floor: an atomic write of the same file's bytes
/// in the same folder, which no save can beat.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DeviceSaveBenchmarks
{
    public const int RobotCount = 200;
    public const int PartCount = 300;

    private HeadlessHost host = null!;
    private byte[] savedFile = [];
    private string floorPath = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameApplication.Description);
        Timef.timestamp = Timef.ToTimestamp(DeviceClock.UtcNow);
        WriteContentTables();
        if (!VNRecord.LoadTable().Success)
            throw new InvalidOperationException("The authored tables did not load.");
        VNRecord.Init();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
        var robots = BODataTable.units.Values.Where(u => u.classType == ClassType.Robot).ToList();
        var inventory = VNRecord.robotRecord!.robotInv;
        inventory.LoadStatus = 1;
        for (var i = 0; i < RobotCount; i++)
            inventory.AddRobot(robots[i % robots.Count], null);
        var parts = ItemTable.datas[ItemTable.ItemType.Parts].Values.ToList();
        var partsInventory = VNRecord.itemRecord!.partsInv;
        partsInventory.LoadStatus = 1;
        for (var i = 0; i < PartCount; i++)
            partsInventory.AddParts(parts[i % parts.Count], false);
        VNRecord.SaveData(true);
        savedFile = File.ReadAllBytes(Preferences.Store.Path);
        floorPath = Preferences.Store.Path + ".floor";
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int AtomicWriteFloor()
    {
        AtomicFile.WriteAllBytes(floorPath, savedFile);
        return savedFile.Length;
    }

    [Benchmark]
    public bool SaveAfterOneChange()
    {
        host.ManualClock.Advance(1);
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 1, false, false);
        return VNRecord.SaveData(true);
    }

    [Benchmark]
    public bool SaveUnchanged()
    {
        host.ManualClock.Advance(1);
        return VNRecord.SaveData(true);
    }

    /// <summary>Every authored table as the download leaves it on the device.</summary>
    private static void WriteContentTables()
    {
        foreach (var source in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "tables"), "*.tsv"))
        {
            var path = TableStorage.GetTablePath("Table/" + Path.GetFileNameWithoutExtension(source));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var cipher = Aes.Encrypt(Encoding.UTF8.GetBytes(File.ReadAllText(source)), Aes.Type.Simple);
            File.WriteAllText(path, Convert.ToBase64String(cipher));
        }
    }
}
