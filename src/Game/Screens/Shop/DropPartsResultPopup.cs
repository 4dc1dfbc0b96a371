/*
 * Shows a list of parts one at a time. ShowUI takes the parts and resets the index, and input
 * stays locked until TransitionComplete runs, called from outside or by the timeout in Update.
 * Each Next advances the index and starts Reveal, which moves the contents away, refreshes them
 * and brings them back; going past the last part hides the popup. HideUI then opens the list popup
 * if there were several parts. The flags mTransitionComplete and mAnimated decide which clicks
 * count.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using TweenEase = Engine.Tweening.Ease;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Reveals gained parts one by one with a grade's back effect, sound and fireworks; closing a reveal of
/// several opens the list of them all. Next, skip and the back key wait for the open transition.
/// </summary>
public sealed class DropPartsResultPopup : UIPopup
{
    public const string NextTerm = "NextText";
    public const string ConfirmTerm = "ConfirmBtn";

    public UIWindow? uiWindow;
    public SceneObject? contents;
    public PartsUI? partsUI;
    public StatusUI? statusUI;
    public SkeletonAnimation? backEffect;
    public SceneObject? particle;
    public UILabel? nextBtnText;
    public SceneObject? skipBtnObj;
    /// <summary>
    /// Runs from 0 up to items.Count; that last value means all parts were seen, and current is
    /// then null.
    /// </summary>
    public int index;
    public List<PartsItem> items = [];
    public bool mTransitionComplete;
    /// <summary>
    /// Set while a Reveal is running, which blocks Next; null otherwise.
    /// </summary>
    public Routine? mAnimated;

    private double shownAt;

    public PartsItem? current => index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>The opening sound by the first part's grade.</summary>
    public static string OpenSound(int grade) => grade switch
    {
        <= 2 => "get_grade_4",
        <= 4 => "classup",
        5 => "result_gacha",
        _ => "get_grade_5",
    };

    public override void ShowUI(object[] datas)
    {
        // Accepts a list or a single part; with other data the parts of the previous show stay.
        items = datas switch
        {
            [List<PartsItem> list, ..] => list,
            [PartsItem single, ..] => [single],
            _ => items,
        };
        index = 0;
        mTransitionComplete = false;
        shownAt = Time.RealtimeSinceStartup;
        if (items.Count > 0)
            UISound.Play(OpenSound(items[0].grade));
        base.ShowUI(datas);
        // Without an animated window there is no transition to wait for, so the buttons are freed
        // at once.
        if (!HasOpenTransition())
            TransitionComplete();
    }

    public override void Refresh()
    {
        if (current is not { } part)
            return;
        base.Refresh();
        partsUI?.ShowUI([part]);
        statusUI?.ShowUI([part]);
        if (statusUI is not null)
        {
            var lines = statusUI.statusLabels.Where(l => l.SceneObject.ActiveSelf).Select(l => $"{l.status} {l.label?.Text}");
            Log.Info("DropPartsResultPopup", $"Part {part.dataID} ({part.partsType}): {string.Join(", ", lines)}");
        }
        // With three parts, indexes 0 and 1 show the next text and index 2 the confirm text.
        if (nextBtnText is not null)
            nextBtnText.Text = UIText.Term(index + 1 < items.Count ? NextTerm : ConfirmTerm);
        skipBtnObj?.SetActive(items.Count > 1);
        if (backEffect?.IsValid == true)
        {
            // Skins are named by grade, and the clamp keeps the name within 1 to 6: grade 0 uses
            // "1" and grade 8 uses "6".
            backEffect.Skeleton.SetSkin(Math.Clamp(part.grade, 1, 6).ToString(System.Globalization.CultureInfo.InvariantCulture));
            backEffect.AnimationState.SetAnimation(0, "animation", true);
        }
    }

    private bool HasOpenTransition() => uiWindow is { } window && window.doAnimateOnLoad && window.WindowContent is not null;

    /// <summary>Called when the open transition has ended; the buttons come alive.</summary>
    public void TransitionComplete()
    {
        // The window's call and the timeout in Update can both arrive; the guard lets only the
        // first one celebrate.
        if (mTransitionComplete)
            return;
        mTransitionComplete = true;
        Celebrate();
    }

    // The window's completion is a call on scaled time: a paused game or a cut transition would never send it.
    protected override void Update()
    {
        // Measured in real time, so it also runs out while the game is paused.
        if (!mTransitionComplete && Time.RealtimeSinceStartup - shownAt > TransitionSeconds + WindowTransition.CompletionSlack)
            TransitionComplete();
    }

    private float TransitionSeconds => uiWindow?.TransitionDuration ?? 0;

    private void Celebrate()
    {
        if (current is not { } part)
            return;
        if (part.grade > ResultFireworks.MinGrade)
        {
            ResultFireworks.Show(this);
            UISound.Play("get_grade_5");
            particle?.SetActive(true);
        }
        else
        {
            UISound.Play("result_gacha");
            particle?.SetActive(false);
        }
    }

    public void OnClickNextBtn()
    {
        if (!mTransitionComplete || mAnimated is not null)
            return;
        UISound.Button();
        particle?.SetActive(false);
        index++;
        if (current is null)
        {
            HideUI();
            return;
        }
        var routine = StartRoutine(Reveal(), nameof(Reveal));
        // If the routine has already ended here, Reveal has cleared mAnimated before this
        // assignment; storing the finished routine would block Next for good.
        mAnimated = routine.IsDone ? null : routine;
    }

    private IEnumerator Reveal()
    {
        // One duration out and one back, so a reveal takes twice the window's transition time.
        var duration = TransitionSeconds;
        var start = uiWindow?.animateStartPosition ?? Vector2.Zero;
        var scale = uiWindow?.animateStartScale ?? Vector2.One;
        if (contents is not null)
        {
            // Leaves on the side opposite to where the window came from: with a start of (0, -800)
            // the contents go to (0, 800), then return to zero.
            Move(contents, new Vector3(-start, 0), TweenEase.EaseInBack, duration);
            if (scale != Vector2.One)
                Scale(contents, new Vector3(scale, 1), TweenEase.EaseOutBack, duration);
        }
        yield return new WaitForSecondsRealtime(duration);
        // The next part is filled in only after the outward move, so the change isn't seen at the
        // centre.
        Refresh();
        if (contents is not null)
        {
            Move(contents, Vector3.Zero, TweenEase.EaseOutBack, duration);
            if (scale != Vector2.One)
                Scale(contents, Vector3.One, TweenEase.EaseOutBack, duration);
        }
        yield return new WaitForSecondsRealtime(duration);
        Celebrate();
        mAnimated = null;
    }

    /// <summary>
    /// Ignores the time scale to stay in step with the real-time waits in Reveal.
    /// </summary>
    private static void Move(SceneObject target, Vector3 to, TweenEase ease, float time) =>
        target.MoveTo(TweenArgs.Hash("position", to, "time", time, "islocal", true, "easetype", ease, "ignoretimescale", true));

    private static void Scale(SceneObject target, Vector3 to, TweenEase ease, float time) =>
        target.ScaleTo(TweenArgs.Hash("scale", to, "time", time, "islocal", true, "easetype", ease, "ignoretimescale", true));

    public void OnClickSkipBtn()
    {
        if (!mTransitionComplete)
            return;
        // Unlike Next, skip also works during a reveal, so the running one is stopped before the
        // popup hides.
        StopRoutine(mAnimated);
        mAnimated = null;
        UISound.Button();
        HideUI();
    }

    /// <summary>
    /// Acts as Next, and returns true even when that click is ignored because a transition or
    /// reveal is still running.
    /// </summary>
    public override bool BackBtnAction()
    {
        OnClickNextBtn();
        return true;
    }

    public override void HideUI()
    {
        base.HideUI();
        // Next, skip and the back key all close through here. A single part opens no list, and a
        // list already present is not spawned again.
        if (items.Count > 1 && UIManager.HasInstance && !UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.DropPartsResultListPopup))
            UIManager.Instance.SpawnUIScreen(UIManager.UIWindowType.DropPartsResultListPopup, true, items);
    }

    public override bool CheckSameOpen(object[] datas) => true;
}
