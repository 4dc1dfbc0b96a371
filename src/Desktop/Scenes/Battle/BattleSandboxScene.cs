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
        // window manager above it carries the battle's numbers and the gauges that follow the units.
        _ = UIManager.Instance;
        BattleStage.IsActiveBattle = true;
        var director = BattleStage.Instance!.SceneObject.AddComponent<SandboxDirector>();
        director.robotIds = Robots;
        director.enemyIds = Enemies;
    }
}
