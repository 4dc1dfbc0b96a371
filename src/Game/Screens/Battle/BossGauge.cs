/*
 * Draws the boss search progress and handles the call-boss button. Refresh takes stage and mode
 * from the base class and stops early when the gauge does not apply. A click is refused during a
 * pause; otherwise the battle record must accept the call before the running battle is moved to
 * its next wave.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The boss search gauge of normal stages: the progress with its percentage and the call-boss button,
/// off until the gauge is full; calling ends the wave at once so that the boss wave comes next.
/// </summary>
public sealed class BossGauge : BattleRecordPart
{
    public const string PauseWarning = "WarnningBossCall";

    public SceneObject? activeObj;
    public UIProgressBar? slider;
    public UILabel? progressLabel;
    public SceneObject? disableObj;
    public SceneObject? enableObj;
    public UISprite? bossIcon;
    public UISprite? iconBG;
    public ToastMessage? mToastMessage;

    protected override BattleRecordEvents events => BattleRecordEvents.ChangeStage | BattleRecordEvents.NextWave | BattleRecordEvents.SearchBoss;

    public override void Refresh()
    {
        var boss = stage?.bossData;
        // Beyond this check stage and its bossData are known to be non-null, which the
        // null-forgiving uses below rely on.
        if (!SetVisible(activeObj, mode == StageType.Normal && boss is not null))
            return;
        var progress = stage!.searchProgress;
        // The clamp keeps the bar within 0..1 if progress passes the full mark; the label below
        // prints progress unclamped.
        if (slider is not null)
            slider.Value = Math.Clamp(progress / StageInfo.FullGauge, 0, 1);
        if (progressLabel is not null)
            progressLabel.Text = UIText.Format("{0}%", progress);
        // Both objects test the same threshold in opposite ways, so one of them shows at a time;
        // exactly FullGauge counts as full.
        disableObj?.SetActive(progress < StageInfo.FullGauge);
        enableObj?.SetActive(progress >= StageInfo.FullGauge);
        if (bossIcon is not null)
            bossIcon.SpriteName = BattleHudArt.SpriteOr(boss!.icon, BattleHudArt.BossDefault);
        if (iconBG is not null)
            iconBG.Color = boss!.iconColor;
    }

    public void OnClickCallBossBtn()
    {
        if (BattleStage.Existing is not { } battle)
            return;
        if (battle.state == BattleStage.StageState.BattlePause)
        {
            UISound.Fail();
            // A new toast is made when there is none, or the last one is destroyed or no longer
            // showing; repeated taps during a pause thus reuse the visible one.
            if (mToastMessage is not { IsDestroyed: false, isShow: true })
                mToastMessage = BattleScreen.ShowToast(PauseWarning);
            return;
        }
        UISound.Button();
        // The record decides first: with no record or a refused call, the wave goes on.
        if (VNRecord.battleRecord?.CallBossWave() == true)
            battle.NextWave();
    }
}
