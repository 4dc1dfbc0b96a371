using System.Numerics;
using Engine;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// Five authored robots against five authored enemies on an open field, with the real unit state
/// machine, weapons and projectiles: the robots walk in from the left, the enemies from the right, and
/// they fight until one side is down. No stage flow, no input.
/// </summary>
public sealed class BattleSandboxScene : ISceneSetup
{
    public const string SceneName = "battle-sandbox";
    public static readonly int[] Robots = [1001, 1002, 1003, 1004, 1005];
    public static readonly int[] Enemies = [2001, 2002, 2003, 2004, 2005];

    public string Name => SceneName;

    public void Build()
    {
        AuthoredTables.Install();
        WeaponTemplates.RegisterAll();

        var camera = new SceneObject("Battle Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 1.1f, -10);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 2.4f;
        lens.Background = new Color(58, 74, 104);
        new SceneObject("Ground").AddComponent<SandboxGround>().SortingOrder = -100;

        var stage = BattleStage.Instance!;
        stage.ingameCamera = lens;
        stage.playerSlots = [.. Enumerable.Range(0, BattleStage.SlotCount).Select(i => new Vector3(-0.9f - 0.75f * i, 0.35f * (i % 2), 0))];
        stage.enemySlots = [.. Enumerable.Range(0, BattleStage.SlotCount).Select(i => new Vector3(0.9f + 0.75f * i, 0.35f * (i % 2), 0))];
        stage.playerAreaCenterPos = new Vector3(-2.8f, 0.5f, 0);
        stage.enemyAreaCenterPos = new Vector3(2.8f, 0.5f, 0);
        BattleStage.IsActiveBattle = true;
        var director = stage.SceneObject.AddComponent<SandboxDirector>();
        director.robotIds = Robots;
        director.enemyIds = Enemies;
    }
}
