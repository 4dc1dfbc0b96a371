using Engine.Skeletal;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// The end of a challenge run: the battle stays paused while it is up and the back key does nothing;
/// close fades to the challenge's screen, resumes the normal stage and opens the challenge's entry
/// popup; play again starts a new run under it.
/// </summary>
public abstract class ChallengeResultPopup : UIPopup
{
    public const string BannerStart = "start";
    public const string BannerIdle = "idle";

    public string activeSoundName = "";
    public DamageReportUI? damageReport;
    public UILabel? nameText;

    /// <summary>The result banner; the wormhole result has none.</summary>
    public SkeletonAnimation? model;

    /// <summary>Set by the close button: the battle stays paused through the fade.</summary>
    public bool pauseDisable;

    /// <summary>The finished run.</summary>
    protected static StageInfo? Run => VNRecord.battleRecord?.selectStageInfo;

    /// <summary>The screen close fades to.</summary>
    protected virtual ScreenType CloseScreen => ScreenType.Challenge;

    /// <summary>The entry popup close opens, read when the button is pressed.</summary>
    protected abstract W? EntryWindow();

    public override bool BackBtnAction() => true;

    protected override void OnEnable() => BattleStage.Existing?.SetPause(true);

    protected override void OnDisable() => Unpause();

    protected override void OnDestroy()
    {
        if (model is { IsValid: true })
            model.AnimationState.Event -= OnBannerEvent;
        Unpause();
        base.OnDestroy();
    }

    /// <summary>The banner drops in once, then idles; its drop plays its sounds.</summary>
    protected void StartBanner()
    {
        if (model is not { IsValid: true } banner)
            return;
        banner.AnimationState.Event -= OnBannerEvent;
        banner.AnimationState.Event += OnBannerEvent;
        banner.AnimationState.SetAnimation(0, BannerStart, false);
        banner.AnimationState.AddAnimation(0, BannerIdle, true, 0);
    }

    private void OnBannerEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "sound_1":
                UISound.Play("boy_yes");
                break;
            case "sound_2":
                UISound.Play("hit_basic");
                break;
        }
    }

    private void Unpause()
    {
        if (!pauseDisable)
            BattleStage.Existing?.SetPause(false);
    }

    protected void PlayActiveSound()
    {
        if (activeSoundName.Length > 0)
            UISound.Play(activeSoundName);
    }

    protected void ShowDamageReport()
    {
        if (damageReport is null)
            return;
        if (damageReport.SceneObject.ActiveSelf)
            damageReport.Refresh();
        else
            damageReport.ShowUI([]);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        var entry = EntryWindow();
        pauseDisable = true;
        UIManager.Instance?.CloseWindow(SceneObject);
        if (MainUI.Instance is { } main)
            main.ChangeType_UIFadeInOut(CloseScreen, () => BackToNormal(entry), []);
        else
            BackToNormal(entry);
    }

    private static void BackToNormal(W? entry)
    {
        var battle = BattleStage.Existing;
        battle?.SetPause(false);
        VNRecord.battleRecord?.StartStage(StageType.Normal, -1, -1, true);
        battle?.LoadStage(true);
        if (entry is { } type && UIManager.Instance is { } ui && !ui.ContainsWindow(type))
            ui.SpawnUIScreen(type, true, []);
    }

    /// <summary>The end of every play-again press once its own checks passed: refused while loading, else the start.</summary>
    protected static void StartAgain(Func<bool> start)
    {
        if (ChallengeStart.IsLoading)
        {
            UISound.Fail();
            return;
        }
        if (!start())
        {
            UISound.Fail();
            return;
        }
        Engine.Log.Info($"[Challenge] {VNRecord.battleRecord?.selectMode} stage {Run?.dataID} started again from its result");
        UISound.Button();
        UIManager.Instance?.CloseAllPopup();
        BattleStage.Existing?.LoadStage(true);
    }
}
