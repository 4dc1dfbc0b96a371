using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Skeletal;
using Vortane;
using Vortane.QX;

namespace Bench.Stage;

/// <summary>
/// The idle battle headless: a minute of the first chapter for a new player at the largest frame
/// step the frame loop allows (a minute of play divided by the time of one operation is the speed
/// over real time), and one frame of five robots against five enemies, shown, with effects.
/// </summary>
[MemoryDiagnoser]
public class StageBenchmarks
{
    private const float LargestStep = Time.MaxDeltaTime;
    private const int StepsPerMinute = (int)(60 / LargestStep);
    private const int HealEvery = 600;

    private string folder = "";
    private HeadlessHost host = null!;
    private BattleStage stage = null!;
    private int frames;

    [GlobalSetup(Target = nameof(StageMinute))]
    public void SetupStage()
    {
        Prepare();
        BattleStage.IsActiveBattle = false;
        stage.StartBattleStage();
    }

    [GlobalSetup(Target = nameof(BattleFrame))]
    public void SetupBattle()
    {
        Prepare();
        stage.StartBattleStage();
        BattleStage.IsActiveBattle = true;
        var robots = VNRecord.robotRecord!;
        var slot = robots.mainEquipSlot;
        for (var i = slot.GetEquipRobots().Count(); i < BattleStage.SlotCount; i++)
            slot.equipSlots[i].Equip(robots.robotInv.AddRobot(BODataTable.GetUnitData(1001 + i)!, null));
        stage.ChangeState(BattleStage.StageState.Battle, true);
        var row = StageTable.GetStage(1, 0, 0) ?? throw new InvalidOperationException("The first chapter has no stage.");
        for (var i = 0; i < BattleStage.SlotCount; i++)
        {
            stage.RespawnUnit(slot.equipSlots[i].robot!, i, BattleCamp.Player, stage.GetFormation(BattleCamp.Player, i));
            stage.RespawnUnit(row.GetRespawnEnemy()!, i, BattleCamp.Enemy, stage.GetFormation(BattleCamp.Enemy, i));
        }
        host.Step(1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One minute of the idle battle in steps of 0.25 s.</summary>
    [Benchmark]
    public void StageMinute()
    {
        for (var i = 0; i < StepsPerMinute; i++)
            host.Step(LargestStep);
    }

    /// <summary>One shown frame of a five-against-five fight; both camps are healed now and then so it never ends.</summary>
    [Benchmark]
    public void BattleFrame()
    {
        if (++frames % HealEvery == 0)
            HealAll();
        host.Step(1 / 60f);
    }

    private void HealAll()
    {
        foreach (var camp in new[] { BattleCamp.Player, BattleCamp.Enemy })
        {
            foreach (var unit in stage.GetUnits(camp))
                unit.Recovery((long)unit.GetStatus(StatusItem.hp), true);
        }
    }

    private void Prepare()
    {
        folder = Path.Combine(Path.GetTempPath(), "vortane-stage-bench-" + Guid.NewGuid().ToString("N"));
        // Counted, not kept: the device renderer copies nothing either.
        host = new HeadlessHost(GameApplication.Description, dataFolder: Path.Combine(folder, "device")) { Recorder = { KeepsCommands = false } };
        Storage.Configure(Path.Combine(folder, "device"));
        Aes.Configure("BenchPassword#16", "bench-salt-19chars!");
        BenchContent.WriteTables();
        if (!VNRecord.LoadTable().Success)
            throw new InvalidOperationException("The authored tables did not load.");
        Timef.timestamp = (long)(DeviceClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        VNRecord.Init();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
        BattleMapTemplates.RegisterAll();
        stage = BattleStage.Instance!;
    }
}
