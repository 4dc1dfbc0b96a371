using System.Numerics;
using BenchmarkDotNet.Attributes;
using Desktop.Scenes.Battle;
using Engine;
using Engine.Skeletal;
using Vortane;
using Vortane.QX;

namespace Bench.Battle;

/// <summary>
/// One 60 Hz frame of the sandbox battle: five authored robots against five authored enemies with
/// models, state machines, weapons, effects, numbers, the following hit-point gauge the controller
/// gives each spawned unit and the loot of the fallen (pieces popping out), shown. Fallen units are
/// healed back so the fight never ends while it is measured.
/// </summary>
[MemoryDiagnoser]
public class SandboxBattleBenchmark
{
    private static readonly int[] Robots = [1001, 1002, 1003, 1004, 1005];
    private static readonly int[] Enemies = [2001, 2002, 2003, 2004, 2005];

    private HeadlessHost host = null!;
    private readonly List<StageObject> units = [];

    [GlobalSetup]
    public void Setup()
    {
        // Counted, not kept: the device renderer copies nothing either.
        host = new HeadlessHost(GameApplication.Description) { Recorder = { KeepsCommands = false } };
        AuthoredTables.Install();
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
        BattleEffectTemplates.RegisterAll();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 2.4f;
        camera.Transform.LocalPosition = new Vector3(0, 1.1f, -10);
        var uiCamera = new SceneObject("ui camera") { Layer = Layers.UI }.AddComponent<Camera>();
        uiCamera.OrthographicSize = 320;
        uiCamera.CullingMask = 1 << Layers.UI;
        uiCamera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var gauges = new SceneObject("FollowHP") { Layer = Layers.UI }.AddComponent<FollowHPManager>();
        gauges.Init(camera, uiCamera);
        var stage = BattleStage.Instance!;
        stage.ingameCamera = camera;
        stage.ChangeState(BattleStage.StageState.Battle);
        stage.IsStartBattle = true;
        BattleStage.IsActiveBattle = true;
        for (var i = 0; i < Robots.Length; i++)
        {
            units.Add(stage.RespawnUnit(new Robot(BODataTable.GetUnitData(Robots[i])!, 3, BattleCamp.Player), i, BattleCamp.Player, stage.playerPositions[i]));
            var spawn = new StageData.RespawnData(StageData.RespawnData.RespawnType.enemy, Enemies[i], 100, SandboxDirector.EnemyDrops);
            units.Add(stage.RespawnUnit(new Enemy(BODataTable.GetUnitData(Enemies[i])!, 8, spawn), i, BattleCamp.Enemy, stage.enemyPositions[i]));
        }
        host.Step(120, HeadlessHost.DefaultDelta);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        host.Step(HeadlessHost.DefaultDelta);
        foreach (var unit in units)
        {
            if (unit.unit is not { } entity || (!unit.isDie && unit.SceneObject.ActiveSelf))
                continue;
            entity.Recovery(entity.GetTotalStatus(StatusItem.hp), true);
            if (!unit.SceneObject.ActiveSelf)
            {
                var stage = BattleStage.Instance!;
                stage.RespawnUnit(entity, unit.formationIndex, unit.campType, stage.GetFormation(unit));
            }
        }
    }
}
