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
        BattleEffectTemplates.RegisterAll();
        VestigeSprites.RegisterAll();

        // The battle controller brings its own camera, field, background and formation points.
        BattleStage.IsActiveBattle = true;
        var director = BattleStage.Instance!.SceneObject.AddComponent<SandboxDirector>();
        director.robotIds = Robots;
        director.enemyIds = Enemies;
    }
}
