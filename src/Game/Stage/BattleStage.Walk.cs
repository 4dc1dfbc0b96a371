using System.Collections;
using System.Numerics;
using Engine;

namespace Vortane.QX;

// Movement between waves, the search of a vestige, the intro after a first clear, the default
// effect pools and the camera shake of a landing.
public sealed partial class BattleStage
{
    public const float WalkSoundGap = 0.36f;

    private static readonly (string Effect, int Count)[] DefaultEffects =
    [
        ("critical", 6), ("miss", 6), ("status_dead", 5), ("particle_heal_s", 5), ("droptem_parts", 3),
        ("droptem_gold", 20), ("droptem_dia", 3), ("droptem_light", 10), ("tombstone_enemy", 8), ("tombstone", 5),
    ];

    /// <summary>The walking sound, repeated until the state changes.</summary>
    public IEnumerator _Walk()
    {
        while (true)
        {
            if (IsActiveBattle)
                SoundManager.instance?.PlaySound(WALK_SOUND, false, 0.3f);
            yield return new WaitForSeconds(WalkSoundGap);
        }
    }

    /// <summary>The party reaches the vestige, which drops its reward; then the wave ends.</summary>
    public IEnumerator _Serch()
    {
        if (MainUI.battleScreen is { } screen && currentStageInfo?.currentWave?.appearVestige is { } vestige)
            screen.ShowTextBox(vestige.desc, 2, null);
        if (IsActiveBattle)
            SoundManager.instance?.PlaySound("boy_yes", false, 0.3f);
        yield return new WaitForSeconds(0.5f);
        if (IsActiveBattle)
            SoundManager.instance?.PlaySound("get_raretem", false, 0.3f);
        vestigeObj.DropItem();
        yield return new WaitForSeconds(1);
        ChangeState(StageState.BattleEnd);
    }

    /// <summary>Shows the running stage's intro when one is due; the callback runs when it ends.</summary>
    public bool ShowIntro(Action callback)
    {
        if (!IsActiveBattle || currentStageInfo is not { IsClear: false } stage)
            return false;
        if (IntroTable.GetData(stage.dataID) is not { } intro || VNRecord.introRecord?.IsShowIntro(intro) != false)
            return false;
        ChangeState(StageState.Intro);
        UI?.SpawnUIScreen(UIManager.UIWindowType.Intro, true, intro, (Action)(() =>
        {
            ChangeState(StageState.Intro);
            callback();
        }));
        return true;
    }

    public void _CreateDefaultEffect()
    {
        var list = DefaultEffects.Select(e => EffectObjectPool.CreateCacheEffectInfo(e.Effect, e.Count)).ToList();
        EffectObjectPool.Instance?.ChangeCacheCount(list, true, -1);
    }

    private void EnterMove()
    {
        stateRoutine = StartRoutine(_Walk());
        var waveType = currentStageInfo?.currentWaveType ?? WaveType.Normal;
        bgManger.MoveObject(walkDistance, () =>
        {
            if (waveType == WaveType.Search)
            {
                ChangeState(StageState.Search);
                return;
            }
            if (vestigeObj.isActive)
                vestigeObj.Hide();
            ChangeState(StageState.Battle);
        });
    }
}
