using System.Collections;
using System.Globalization;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// The level-up celebration: the burst plays once at 1.2× speed ("sound" cues the cheer) and the
/// popup closes when it completes, while the text fades in, holds and fades out. It shows the
/// reward of the new level; paying it is the caller's.
/// </summary>
public sealed class UserLevelUPPopup : UIPopup
{
    public const string AnimationName = "animation";
    private const float FadeShare = 0.14f;

    public SkeletonAnimation? spine;
    public UIPanel? textPanel;
    public UILabel? currentLv;
    public UILabel? prevLv;
    public UILabel? goldLabel;
    public UILabel? diaLabel;
    public UILabel? stoneLabel;
    private TrackEntry? track;

    public override void ShowUI(object[] datas)
    {
        base.ShowUI(datas);
        if (spine is not { IsValid: true } burst)
            return;
        burst.AnimationState.Event -= OnEvent;
        burst.AnimationState.Event += OnEvent;
        track = burst.AnimationState.SetAnimation(0, AnimationName, false);
        track.TimeScale = 1.2f;
        track.Complete += _ => HideUI();
        StartRoutine(FadeText(track.AnimationEnd));
    }

    public override void Refresh()
    {
        var level = VNRecord.userInfo?.level ?? 1;
        if (prevLv is not null)
            prevLv.Text = string.Format(CultureInfo.InvariantCulture, "[cdc199]LV.{0}[-]", level - 1);
        if (currentLv is not null)
            currentLv.Text = string.Format(CultureInfo.InvariantCulture, "[cdc199]LV.[-][48ed83]{0}[-]", level);
        var reward = LevelUpRewardTable.GetRewardData(level);
        SetAmount(goldLabel, reward?.rewardGold ?? 0);
        SetAmount(diaLabel, reward?.rewardCash ?? 0);
        SetAmount(stoneLabel, reward?.rewardStone ?? 0);
    }

    private static void SetAmount(UILabel? label, int amount)
    {
        if (label is not null)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", amount);
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == "sound")
            UISound.Play("boy_wow");
    }

    /// <summary>The text rises over 14 % of the total, holds, and falls over the last 14 %, on scaled time.</summary>
    private IEnumerator FadeText(float total)
    {
        var fade = total * FadeShare;
        var elapsed = 0f;
        while (elapsed < total)
        {
            if (textPanel is not null)
                textPanel.Alpha = elapsed < fade ? elapsed / fade : elapsed > total - fade ? (total - elapsed) / fade : 1f;
            yield return null;
            elapsed += Time.DeltaTime;
        }
        if (textPanel is not null)
            textPanel.Alpha = 0f;
    }
}
