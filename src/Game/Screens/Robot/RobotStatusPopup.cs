/*
 * Presents a list of robots one by one, either as a reveal of new ones or for browsing. ShowUI
 * stores the units and starts at index 0, Refresh draws the unit at the index, and OnClickNextBtn
 * moves the index on. A reveal then runs Slide, which calls Refresh halfway, while browsing
 * redraws at once. HideUI stops a running slide and, after a reveal, lets FollowUp open what comes
 * next. The running routine in mAnimated doubles as the lock against further presses.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Shows robots one at a time: the model, the status panel and a glow in the grade's colour. In
/// reveal mode (new robots) the next button slides to the following robot and the last one closes
/// the popup, handing several robots to the made-robots list; in browse mode it wraps around.
/// </summary>
public sealed class RobotStatusPopup : UIPopup
{
    public const string MakeSound = "making_result";
    /// <summary>
    /// From this grade on the mythic title replaces the ordinary one; it is also the highest
    /// background skin.
    /// </summary>
    public const int MythicGrade = 7;

    public UIWindow? uiWindow;
    public SceneObject? contents;
    public UnitStatusUI? statusUI;
    public SkeletonAnimation? backEffect;
    public RobotModel? robotModel;
    public UILabel? nextBtnText;
    public SceneObject? skipBtnObj;
    public bool isResultPopup = true;
    public SceneObject? titleObj;
    public SceneObject? mythTitleObj;

    private UIPanel? m_cachedPanel;
    private IUnitGetter? mCurrentUnit;
    /// <summary>
    /// Not null while a slide runs. Slide clears it at its end and StopSlide when it is cut short;
    /// if it stayed set, the next button would do nothing.
    /// </summary>
    private Routine? mAnimated;

    public List<IUnitGetter> units { get; private set; } = [];

    public int index { get; private set; }

    /// <summary>
    /// Null for an empty list and once the index has passed the last robot, so readers must check
    /// it.
    /// </summary>
    public IUnitGetter? unit => index >= 0 && index < units.Count ? units[index] : null;

    public IUnitGetter? currentUnit => mCurrentUnit;

    public bool isSliding => mAnimated is not null;

    public UIPanel? panel => m_cachedPanel ??= GetComponent<UIPanel>();

    /// <summary>The sound of a revealed grade, after "making_result".</summary>
    public static string GradeSound(int grade) => grade switch
    {
        <= 2 => "get_grade_4",
        3 or 4 => "classup",
        5 => "result_gacha",
        6 => "get_grade_5",
        _ => "get_mythic",
    };

    /// <summary>The background skin of a grade: "1" to "7", the nearest for a grade outside them.</summary>
    public static string BackSkin(int grade) => Math.Clamp(grade, 1, MythicGrade).ToString(CultureInfo.InvariantCulture);

    public override void ShowUI(object[] datas)
    {
        // A list is copied, so later changes by the caller do not reach the popup. Without a
        // usable first argument the former units stay and are shown again from the start.
        switch (datas.Length > 0 ? datas[0] : null)
        {
            case IEnumerable<IUnitGetter> list:
                units = [.. list];
                break;
            case IUnitGetter single:
                units = [single];
                break;
        }
        var first = units.Count > 0 ? units[0] : null;
        // The first robot alone decides the title, which stays the same for the rest of the list.
        // An empty list gets the ordinary title.
        titleObj?.SetActive(first is null || first.grade < MythicGrade);
        mythTitleObj?.SetActive(first is { grade: >= MythicGrade });
        // The popup can be opened again while a slide runs; the old routine would otherwise redraw
        // and play sounds in the middle of the new showing.
        StopSlide();
        index = 0;
        // Reads the current unit, so the index has to be back at 0.
        PlayRevealSounds();
        base.ShowUI(datas);
        Engine.Log.Info($"[RobotStatusPopup] Showing {units.Count} robots{(isResultPopup ? "" : " to browse")}");
    }

    public override void Refresh()
    {
        if (unit is not { } shown)
            return;
        base.Refresh();
        // The same offset above the panel as in SetDepth; change both together.
        robotModel?.Show(shown, Depth() + 4);
        statusUI?.ShowUI([shown]);
        if (nextBtnText is not null)
            nextBtnText.Text = UIText.Term(index + 1 < units.Count ? "NextText" : "ConfirmBtn");
        skipBtnObj?.SetActive(units.Count > 1);
        // The skin can be set only once the skeleton's data is there.
        if (backEffect is { SkeletonData: not null })
        {
            backEffect.Skeleton.SetSkin(BackSkin(shown.grade));
            backEffect.AnimationState?.SetAnimation(0, "animation", true);
        }
        mCurrentUnit = shown;
        Engine.Log.Info($"[RobotStatusPopup] Robot {index + 1} of {units.Count}: {shown.name}, grade {shown.grade}");
    }

    public override void SetDepth(int depth) => robotModel?.SetDepth(Depth() + 4);

    /// <summary>Opening the window again while this popup is on top reuses it with the new robots.</summary>
    public override bool CheckSameOpen(object[] datas) => true;

    /// <summary>The back key is the next button of a reveal and closes a browse; it is always used up.</summary>
    public override bool BackBtnAction()
    {
        // While a slide runs, the press is used up without effect in either mode.
        if (isResultPopup)
            OnClickNextBtn();
        else if (mAnimated is null)
            HideUI();
        return true;
    }

    public override void HideUI()
    {
        // Stopping first puts the contents back in the centre for the next opening. FollowUp comes
        // after the base call, so its window opens once this one has been told to hide.
        StopSlide();
        base.HideUI();
        if (isResultPopup)
            FollowUp();
    }

    public void OnClickNextBtn()
    {
        if (mAnimated is not null)
            return;
        UISound.Button();
        // Moved on before the mode is checked. In a reveal of three, presses take it to 1, 2 and
        // then 3, which is past the end and closes the popup.
        index++;
        // Browsing three robots goes from 2 to 3 and back to 0. A single robot does not enter this
        // branch, so its button closes the popup.
        if (!isResultPopup && units.Count > 1)
        {
            if (index >= units.Count)
                index = 0;
            Refresh();
            return;
        }
        if (index >= units.Count)
            HideUI();
        else
            mAnimated = StartRoutine(Slide());
    }

    public void OnClickSkipBtn()
    {
        StopSlide();
        UISound.Button();
        // Robots that were skipped still reach FollowUp, which works on the whole list.
        HideUI();
    }

    private void PlayRevealSounds()
    {
        if (unit is not { } shown)
            return;
        UISound.Play(MakeSound);
        UISound.Play(GradeSound(shown.grade));
    }

    private IEnumerator Slide()
    {
        // The contents leave to the mirrored side of the start position: with the fallback of -600
        // they go out to 600 and the next robot enters from -600. Each half takes one duration,
        // 0.7 seconds together with the fallback.
        var start = uiWindow?.animateStartPosition ?? new Vector2(-600, 0);
        var scale = uiWindow?.animateStartScale ?? Vector2.One;
        var duration = uiWindow?.TransitionDuration ?? 0.35f;
        var scaled = scale != Vector2.One;
        if (contents is { } moving)
        {
            Tweener.MoveTo(moving, new Vector3(-start.X, -start.Y, 0), duration).SetLocal().SetEase(Engine.Tweening.Ease.EaseInBack).SetIgnoreTimeScale();
            if (scaled)
                Tweener.ScaleTo(moving, new Vector3(scale.X, scale.Y, 1), duration).SetLocal().SetEase(Engine.Tweening.Ease.EaseOutBack).SetIgnoreTimeScale();
        }
        // Waits in unscaled time because the tweens ignore the time scale too; otherwise they
        // would drift apart when the game is slowed or paused.
        yield return new WaitForUnscaledSeconds(duration);
        // The index was already advanced by the button, so until here the former robot is still
        // drawn; the change happens while the contents are moved away.
        Refresh();
        if (contents is { } entering)
        {
            entering.Transform.LocalPosition = new Vector3(start.X, start.Y, 0);
            Tweener.MoveTo(entering, Vector3.Zero, duration).SetLocal().SetEase(Engine.Tweening.Ease.EaseOutBack).SetIgnoreTimeScale();
            if (scaled)
                Tweener.ScaleTo(entering, Vector3.One, duration).SetLocal().SetEase(Engine.Tweening.Ease.EaseOutBack).SetIgnoreTimeScale();
        }
        yield return new WaitForUnscaledSeconds(duration);
        // The sounds wait until the new robot has arrived, and only then is the button freed.
        PlayRevealSounds();
        mAnimated = null;
    }

    private void StopSlide()
    {
        if (mAnimated is null)
            return;
        // The tweens run apart from the routine, so both must be stopped. The contents are then
        // set back, since a slide cut short would leave them off centre or scaled.
        StopRoutine(mAnimated);
        mAnimated = null;
        if (contents is { } moving)
        {
            Tweener.Stop(moving);
            moving.Transform.LocalPosition = Vector3.Zero;
            moving.Transform.LocalScale = Vector3.One;
        }
    }

    // Several robots go on to the made-robots list; a single one ends a make quest's guide.
    private void FollowUp()
    {
        if (units.Count >= 2)
        {
            // Without a built list window nothing opens, and the quest check below is still passed
            // over.
            if (WindowCatalogue.IsBuilt(UIManager.UIWindowType.MakeResultListPopup))
                ShortcutWindows.OpenOnce(UIManager.UIWindowType.MakeResultListPopup, units);
            return;
        }
        // The two record types form one pattern, so the cleared quest and valid end message are
        // required for both.
        if (VNRecord.questRecord?.beginnerQuest is { data: { } quest } info
            && quest.recordType is RecordType.unit_gold_make or RecordType.unit_recipe_make
            && info.IsClear && quest.IsVaildEndMessage)
        {
            UIManager.Instance?.SpawnGuidePopup(quest.endMessage, null);
        }
    }

    private int Depth() => panel?.Depth ?? 0;
}
