using Engine;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// The idle battle of the first chapter with a new player's robots (and the account, parts and
/// blueprints saved in the data folder), stage after stage, without
/// input: the stage flow walks the painted field, sends the waves and bosses and clears the stages.
/// Every cleared wave is logged, so a run can be checked from its output.
/// </summary>
public sealed class BattleScene : ISceneSetup
{
    public const string SceneName = "battle";

    public string Name => SceneName;

    public void Build()
    {
        // The sheet first: the tables add their names to it.
        GameScene.LoadShippedLanguageSheet();
        if (!AuthoredTables.InstallAll())
            return;
        GameScene.RegisterTemplates();
        Timef.timestamp = (long)(DeviceClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        VNRecord.Init();
        // The player's account (level), options (the idle sleep), currencies, robots, parts, use items, blueprints, skill
        // balls, attendance boards and missions, and what adds to the account's status (research, relics, account
        // buffs), are the ones saved in the data folder.
        VNRecord.userInfo?.Load();
        VNRecord.laboratoryRecord?.Load();
        VNRecord.itemRecord?.relicInv.Load();
        VNRecord.userBuffRecord?.Load();
        VNRecord.optionRecord?.Load();
        VNRecord.wealth?.Load();
        VNRecord.robotRecord?.Load();
        VNRecord.itemRecord?.partsInv.Load();
        VNRecord.itemRecord?.useItemInv.Load();
        VNRecord.itemRecord?.productReciptInv.Load();
        VNRecord.skillRecord?.Load();
        VNRecord.attendanceRecord?.Load();
        VNRecord.questRecord?.Load();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;

        // The sound player is there before the first stage, as after the game's splash, so the stage music plays.
        SoundManager.CreateSoundManager();
        new SceneObject("Idle Battle").AddComponent<IdleBattleDirector>();
        new SceneObject("Battle Session").AddComponent<BattleSession>();
        new SceneObject("Spell Report").AddComponent<SpellReport>();
        WindowCatalogue.Register();
        // The stage progress (the challenges it opens) is the one saved in the data folder.
        VNRecord.battleRecord?.Load();
        // As the game's start does: the server events drive their boards, and today's check-in is made.
        VNRecord.ApplyEvent();
        VNRecord.ResetCheck();
    }
}
