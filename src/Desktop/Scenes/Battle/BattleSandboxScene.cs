using Engine;
using Engine.Widgets;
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
    /// <summary>One robot of each weapon, grades 1 to 7; the four enemy bodies and a boss.</summary>
    public static readonly int[] Robots = [1023, 1019, 1027, 1009, 1045];
    public static readonly int[] Enemies = [2001, 2002, 2003, 2005, 2402];

    public string Name => SceneName;

    public void Build()
    {
        AuthoredTables.Install();
        WeaponTemplates.RegisterAll();
        BattleEffectTemplates.RegisterAll();
        VestigeSprites.RegisterAll();

        // The battle controller brings its own camera, field, background and formation points; the
        // interface above it carries the hit-point gauges that follow the units.
        var root = new SceneObject("UI Root") { Layer = Layers.UI }.AddComponent<UIRoot>();
        var uiCamera = new SceneObject("UI Camera", root.Transform) { Layer = Layers.UI };
        uiCamera.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        var lens = uiCamera.AddComponent<Camera>();
        lens.CullingMask = 1 << Layers.UI;
        lens.Background = null;
        lens.Depth = 1;
        FollowLayer.Build(root.Transform);
        BattleStage.IsActiveBattle = true;
        var director = BattleStage.Instance!.SceneObject.AddComponent<SandboxDirector>();
        director.robotIds = Robots;
        director.enemyIds = Enemies;
        director.uiCamera = lens;
    }
}
