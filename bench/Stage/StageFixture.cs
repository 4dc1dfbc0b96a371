using Engine;
using Engine.Skeletal;
using Vortane;
using Vortane.QX;

namespace Bench.Stage;

/// <summary>
/// A headless game of a new player in a data folder of its own, the authored tables loaded and the
/// battle's templates registered; disposing ends the host and deletes the folder.
/// </summary>
internal sealed class StageFixture : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-stage-bench-" + Guid.NewGuid().ToString("N"));

    public StageFixture()
    {
        // Counted, not kept: the device renderer copies nothing either.
        Host = new HeadlessHost(GameApplication.Description, dataFolder: Path.Combine(folder, "device")) { Recorder = { KeepsCommands = false } };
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
        Stage = BattleStage.Instance!;
    }

    public HeadlessHost Host { get; }

    public BattleStage Stage { get; }

    /// <summary>Five robots of the player's formation against five enemies of the first stage, standing in their places, one frame shown.</summary>
    public void StartFight()
    {
        Stage.StartBattleStage();
        BattleStage.IsActiveBattle = true;
        var robots = VNRecord.robotRecord!;
        var slot = robots.mainEquipSlot;
        for (var i = slot.GetEquipRobots().Count(); i < BattleStage.SlotCount; i++)
            slot.equipSlots[i].Equip(robots.robotInv.AddRobot(BODataTable.GetUnitData(1001 + i)!, null));
        Stage.ChangeState(BattleStage.StageState.Battle, true);
        var row = StageTable.GetStage(1, 0, 0) ?? throw new InvalidOperationException("The first chapter has no stage.");
        for (var i = 0; i < BattleStage.SlotCount; i++)
        {
            Stage.RespawnUnit(slot.equipSlots[i].robot!, i, BattleCamp.Player, Stage.GetFormation(BattleCamp.Player, i));
            Stage.RespawnUnit(row.GetRespawnEnemy()!, i, BattleCamp.Enemy, Stage.GetFormation(BattleCamp.Enemy, i));
        }
        Host.Step(1 / 60f);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
