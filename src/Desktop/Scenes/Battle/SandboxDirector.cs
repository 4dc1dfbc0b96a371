using System.Numerics;
using Engine;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// Stands in for the stage flow: spawns both camps off the field, walks the robots to their slots
/// while the enemies walk in to theirs, then starts the battle and ends it when a camp is down.
/// </summary>
public sealed class SandboxDirector : Component
{
    public const float EntryDistance = 6;
    public const int RobotLevel = 3;
    public const int EnemyLevel = 14;
    public static readonly Vector3 VestigePoint = new(5.7f, 2.4f, 0.5f);

    /// <summary>Each enemy drops scrap gold, light stones and a common part.</summary>
    public static readonly DropInfo EnemyDrops = new("1&2&8", "100&100&100", "1&1&1");

    /// <summary>What the first robot says when the fight starts.</summary>
    public const string BattleCry = "Engage!";

    private readonly List<StageObject> robots = [];
    private readonly List<StageObject> enemies = [];
    private VestigeObject? find;
    private bool spoke;

    /// <summary>The vestige row lying on the field, searched when the robots win.</summary>
    public int vestigeId { get; set; } = 3001;

    public int[] robotIds { get; set; } = [];

    public int[] enemyIds { get; set; } = [];

    /// <summary>Spawns at the first frame, once every object of the scene exists.</summary>
    protected override void Start()
    {
        var stage = BattleStage.Instance!;
        // The window manager's camera draws the numbers and gauges over the battle without clearing it.
        var uiCamera = UIManager.Instance!.uiCamera;
        uiCamera.Background = null;
        FollowHPManager.Existing?.Init(stage.ingameCamera, uiCamera);
        FollowEXPManager.Existing?.Init(stage.ingameCamera, uiCamera);
        FollowUIManager.Existing?.Init(stage.ingameCamera, uiCamera);
        // Nobody acts before the battle state: starting here lets the stage's own move end it.
        stage.IsStartBattle = true;
        stage.ChangeState(BattleStage.StageState.Move);
        for (var i = 0; i < robotIds.Length; i++)
        {
            var unit = new Robot(BODataTable.GetUnitData(robotIds[i])!, RobotLevel, BattleCamp.Player);
            var slot = stage.playerPositions[i];
            robots.Add(stage.RespawnUnit(unit, i, BattleCamp.Player, slot - new Vector3(EntryDistance, 0, 0)));
        }
        for (var i = 0; i < enemyIds.Length; i++)
        {
            var spawn = new StageData.RespawnData(StageData.RespawnData.RespawnType.enemy, enemyIds[i], 100, EnemyDrops);
            var unit = new Enemy(BODataTable.GetUnitData(enemyIds[i])!, EnemyLevel, spawn);
            var slot = stage.enemyPositions[i];
            var enemy = stage.RespawnUnit(unit, i, BattleCamp.Enemy, slot + new Vector3(EntryDistance, 0, 0));
            enemy.PushFSMMsg(FSM_STATE.APPEAR, 0, null);
            enemy.OnDie += _ => ShowExperience();
            enemies.Add(enemy);
        }
        SceneObject.AddComponent<SandboxEffects>().Watch(robots, enemies, enemies.LastOrDefault());
        if (VestigeTable.GetData(vestigeId) is { } row)
        {
            var spawn = new StageData.RespawnData(StageData.RespawnData.RespawnType.vestige, vestigeId, 100, null);
            find = new SceneObject("Vestige").AddComponent<VestigeObject>();
            find.Show(new Vestige(row, spawn), stage.stageField.TransformPoint(VestigePoint), spawn);
        }
    }

    protected override void Update()
    {
        var stage = BattleStage.Instance!;
        if (stage.state == BattleStage.StageState.Battle && !spoke)
        {
            spoke = true;
            if (robots.FirstOrDefault(r => r.gaugeTransform is not null) is { } first)
                FollowUIManager.Existing?.ShowLabel(first.gaugeTransform!, false, BattleCry, 1, true, null);
        }
        switch (stage.state)
        {
            case BattleStage.StageState.Move:
                WalkIn(stage);
                break;
            case BattleStage.StageState.Battle when robots.All(Down) || enemies.All(Down):
                stage.ChangeState(BattleStage.StageState.BattleEnd);
                WeaponManager.Existing?.HideAllWeapons();
                if (enemies.All(Down))
                    find?.DropItem();
                break;
        }
    }

    /// <summary>Dead, or already gone from the field after dying.</summary>
    private static bool Down(StageObject unit) => unit.isDie || !unit.SceneObject.ActiveSelf;

    /// <summary>The standing robots count their experience up through a level.</summary>
    private void ShowExperience()
    {
        foreach (var robot in robots.Where(r => !Down(r) && r.gaugeTransform is not null))
            FollowEXPManager.Existing?.ShowGauge(robot.gaugeTransform!, robot, RobotLevel, 0.4f, 1.6f, 1, true, true);
    }

    private void WalkIn(BattleStage stage)
    {
        var arrived = true;
        foreach (var robot in robots)
        {
            var slot = stage.GetFormation(robot);
            if (robot.Transform.Position.X < slot.X)
            {
                robot.Walk();
                arrived = false;
            }
            if (robot.Transform.Position.X >= slot.X)
                robot.Transform.Position = robot.Transform.Position with { X = slot.X };
        }
        if (!arrived || enemies.Any(e => e.currentState == FSM_STATE.APPEAR))
            return;
        stage.ChangeState(BattleStage.StageState.Battle);
    }
}
