/*
 * Runs the factory screen and the sequence that follows a make. StartMakeRobot turns input off and
 * plays the action clip; the clip's "end" event leads to EndAction, whose white fade calls Reveal
 * and then EndMaking, which turns input on again. WatchMake runs beside this and forces the same
 * steps if an event or callback is missing. Both paths may reach a step, so each step checks the
 * make's serial and a flag and acts once per make. Popups that make robots deliver them through a
 * callback set in OpenMakeSource.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// The robot factory: make buttons build random robots, the blueprint and recreate buttons open their
/// popups, and every make ends in the mechanic's animation, a white flash and the reveal. All UI input
/// is off while a make runs; it always comes back, whether or not the fade or the clip's "end" arrive.
/// </summary>
public sealed class RobotFactoryScreen : MainScreen
{
    public const string TitleSound = "mechanic_title";
    public const string LockTerm = "RecipeMakeLockText";
    public const string IdleAnimation = "idle";
    public const string ActionAnimation = "action";
    public const float ActionTimeScale = 2f;
    public const float FadeSeconds = 0.3f;
    /// <summary>Time past the clip's (or the fade's) length after which a make is ended without its event.</summary>
    public const float GraceSeconds = 1f;
    /// <summary>
    /// Bounds of the random pause between two lightning strikes, drawn anew for each strike.
    /// </summary>
    public const int ThunderMinSeconds = 5;
    public const int ThunderMaxSeconds = 15;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);
    public static readonly Vector3 ThunderPosition = new(0, 206.4f, 0);
    public static readonly Vector3 ThunderScale = new(100, 100, 1);

    public SkeletonAnimation? mechanic;
    public UIButton? productDrawingMakeBtn;
    public SceneObject? lockObj;
    public SceneObject? enableObj;
    public int mechanicDepth = 4;

    private readonly List<Robot> mResultRobots = [];
    private bool m_making;
    private Routine? thunderLoop;
    private Routine? makeWatch;
    /// <summary>
    /// Number of the latest make. Callbacks carry the number they were created with: if the fade of
    /// make 3 reports after make 4 has begun, 3 differs from 4 and the call is ignored.
    /// </summary>
    private int makeSerial;
    /// <summary>
    /// Set by the first of the clip's "end" event and the watch, so the fade is started once per
    /// make.
    /// </summary>
    private bool actionEnded;
    private bool revealed;

    /// <summary>
    /// A view of the live list, not a copy: it is emptied when the make ends.
    /// </summary>
    public IReadOnlyList<Robot> resultRobots => mResultRobots;

    public bool making
    {
        get => m_making;
        // Writes all four input flags on each UI camera, so true blocks the whole UI and not just
        // this screen. Each true must be followed by a false, which is EndMaking's task.
        set
        {
            m_making = value;
            foreach (var camera in UICamera.All.ToList())
            {
                camera.UseTouch = !value;
                camera.UseMouse = !value;
                camera.UseKeyboard = !value;
                camera.UseController = !value;
            }
        }
    }

    private static int HeldRobots => VNRecord.robotRecord?.robotInv.hasRobotCount ?? 0;

    /// <summary>
    /// Without user info the level counts as 0.
    /// </summary>
    public static bool IsOpenLevel => (VNRecord.userInfo?.level ?? 0) >= GameConfig.unitRecipeMakeOpenLevel;

    public override void ShowUI(object[] param)
    {
        base.ShowUI([]);
        UISound.Play(TitleSound);
        if (mechanic is { IsValid: true } model)
        {
            model.AnimationState.SetAnimation(0, IdleAnimation, true);
            // Removing the handler first keeps a single subscription when the screen is shown
            // repeatedly; otherwise each sound would play once per showing.
            model.AnimationState.Event -= OnMechanicEvent;
            model.AnimationState.Event += OnMechanicEvent;
        }
        RefreshBlueprintButton();
        // Matches only when the first element is an Item; a null or empty array, or another type,
        // offers nothing.
        if (param is [Item blueprint, ..])
            OfferBlueprint(blueprint);
        Engine.Log.Info($"[RobotFactory] Shown with {HeldRobots} robots held, blueprint button {(IsOpenLevel ? "open" : "locked")}");
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshBlueprintButton();
    }

    public override bool IsProcress() => m_making;

    public void OnClickProductDrawingBtn()
    {
        if (making)
            return;
        UISound.Button();
        if (!ShortcutWindows.IsOpen(W.BluePrintMakePopup))
            OpenBlueprintPopup([]);
    }

    /// <summary>The cover of the blueprint button below its level: says the level it opens at.</summary>
    public void OnClickBlueprintLock()
    {
        // Also silent once the level is reached, even if the cover has not been redrawn yet.
        if (making || IsOpenLevel)
            return;
        RefuseLocked();
    }

    public void OnClickRecreateBtn()
    {
        if (making)
            return;
        UISound.Button();
        if (!ShortcutWindows.IsOpen(W.RobotRecreatePopup))
            OpenMakeSource(W.RobotRecreatePopup, []);
    }

    /// <summary>Plays the make animation for robots already made and paid; only on the main UI's current screen.</summary>
    public void StartMakeRobot(List<Robot> robots)
    {
        // Returning here loses only the animation and the reveal, since the robots already exist.
        if (MainUI.Instance is not { } main || main.currentScreen != this)
            return;
        making = true;
        // Must precede the watch and the clip, so that whatever is left of an earlier make no
        // longer matches.
        var serial = ++makeSerial;
        actionEnded = false;
        revealed = false;
        mResultRobots.Clear();
        // Copied, so later changes to the caller's list do not alter what is revealed.
        mResultRobots.AddRange(robots);
        UISound.Play("making_start");
        var clip = 0f;
        if (mechanic is { IsValid: true } model)
        {
            model.TimeScale = ActionTimeScale;
            model.AnimationState.SetAnimation(0, ActionAnimation, false);
            // Queued behind the action, so the mechanic falls back to idle without further code.
            model.AnimationState.AddAnimation(0, IdleAnimation, true, 0);
            clip = model.SkeletonData!.FindAnimation(ActionAnimation)?.Duration ?? 0f;
        }
        StopWatch();
        // The duration is at normal speed, so it is divided by the time scale: a 3 s clip gives 3
        // / 2 + 1 = 2.5 s. With no mechanic or no such clip it is 0, leaving 1 s.
        makeWatch = StartRoutine(WatchMake(serial, clip / ActionTimeScale + GraceSeconds));
        Engine.Log.Info($"[RobotFactory] Making {robots.Count} robots, {HeldRobots} held");
    }

    /// <summary>One lightning strike on the mechanic.</summary>
    public void ShowThunderEffect()
    {
        if (mechanic is null)
            return;
        // Played under the mechanic's parent rather than the mechanic, so the offset and scale are
        // not multiplied by the model's own scale.
        ModelEffect.Play(RobotModel.ThunderEffect, RobotModel.ThunderAnimation, SceneObject, mechanic.Transform.Parent ?? Transform,
            mechanicDepth - 1, mechanic.Transform.LocalPosition + ThunderPosition, ThunderScale);
    }

    public void PartsUI_OnChange()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Ends any loop still held, so that enabling again never leaves two running.
        StopThunder();
        thunderLoop = StartRoutine(ThunderLoop());
    }

    protected override void OnDisable()
    {
        StopThunder();
        // Input never stays off behind a screen that is gone.
        if (m_making)
            EndMaking(makeSerial);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        StopThunder();
        // Does nothing if OnDisable has already ended the make, because that cleared m_making.
        if (m_making)
            EndMaking(makeSerial);
        if (mechanic is { IsValid: true } model)
            model.AnimationState.Event -= OnMechanicEvent;
        base.OnDestroy();
    }

    private void RefreshBlueprintButton()
    {
        var open = IsOpenLevel;
        if (productDrawingMakeBtn is not null)
            productDrawingMakeBtn.IsEnabled = open;
        lockObj?.SetActive(!open);
        enableObj?.SetActive(open);
    }

    private void OfferBlueprint(Item blueprint)
    {
        if (IsOpenLevel)
        {
            if (!ShortcutWindows.IsOpen(W.BluePrintMakePopup))
                OpenBlueprintPopup([blueprint]);
            return;
        }
        StartRoutine(RefuseBlueprint());
    }

    private IEnumerator RefuseBlueprint()
    {
        yield return new WaitForSeconds(0.2f);
        RefuseLocked();
    }

    private static void RefuseLocked() => UnlockText.Refuse(UIText.Format(UIText.Term(LockTerm), GameConfig.unitRecipeMakeOpenLevel));

    private void OpenBlueprintPopup(object[] datas) => OpenMakeSource(W.BluePrintMakePopup, datas);

    /// <summary>Opens a popup that makes robots; what it delivers is animated here.</summary>
    private void OpenMakeSource(W type, object[] datas)
    {
        // Checked before spawning: a window that is not built gives a notice instead.
        if (!WindowCatalogue.IsBuilt(type))
        {
            MainUI.ShowComingSoon();
            return;
        }
        if (UIManager.Instance?.SpawnUIScreen(type, true, datas)?.GetComponent<IRobotMakeSource>() is { } popup)
            popup.SetMakeCallback(robots =>
            {
                // A null or empty delivery must not start a make, as that would block input with
                // nothing to reveal.
                if (robots is { Count: > 0 })
                    StartMakeRobot(robots);
            });
    }

    private void OnMechanicEvent(TrackEntry entry, SkeletonEvent e)
    {
        // The idle clip runs on the same track, so its events, and those outside a make, are
        // dropped here.
        if (!m_making || entry.Animation.Name != ActionAnimation)
            return;
        switch (e.Name)
        {
            case "chain":
                UISound.Play("chain");
                break;
            case "effect":
                UISound.Play("mechanic_effect");
                break;
            case "end":
                EndAction(makeSerial);
                break;
        }
    }

    /// <summary>The clip is done: back to normal speed and the white flash; a refused fade reveals and ends at once.</summary>
    private void EndAction(int serial)
    {
        if (serial != makeSerial || actionEnded)
            return;
        actionEnded = true;
        if (mechanic is not null)
            mechanic.TimeScale = 1f;
        // A missing UIManager gives null, which is not true, so it is handled like a refused fade.
        var faded = UIManager.Instance?.FadeInOutScreen(Color.White, FadeSeconds, () => Reveal(serial), () => EndMaking(serial)) == true;
        if (faded)
            return;
        Engine.Log.Info("[RobotFactory] White fade refused: revealing at once");
        Reveal(serial);
        EndMaking(serial);
    }

    private void Reveal(int serial)
    {
        if (serial != makeSerial || revealed)
            return;
        revealed = true;
        // The popup gets its own copy because EndMaking clears mResultRobots soon after; sharing
        // the list would empty the popup's results.
        if (mResultRobots.Count > 0)
            UIManager.Instance?.SpawnUIScreen(W.MakeResultPopup, true, [mResultRobots.ToList()]);
    }

    private void EndMaking(int serial)
    {
        if (serial != makeSerial || !m_making)
            return;
        StopWatch();
        making = false;
        mResultRobots.Clear();
        Engine.Log.Info("[RobotFactory] Making ended, input on");
    }

    /// <summary>Ends a make whose clip event or fade never came: first the clip's length, then the fade's.</summary>
    private IEnumerator WatchMake(int serial, float clipSeconds)
    {
        for (var waited = 0f; waited < clipSeconds; waited += Time.DeltaTime)
            yield return null;
        if (!actionEnded)
        {
            Engine.Log.Warning("[RobotFactory] The make clip gave no end: ending it");
            EndAction(serial);
        }
        // The second wait starts once the action has ended and lasts 0.3 * 2 + 1 = 1.6 s of real
        // time, enough for a fade in, a fade out and the grace.
        var began = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - began < (FadeSeconds * 2) + GraceSeconds)
            yield return null;
        // Cleared before EndMaking, whose StopWatch would otherwise stop the routine that is
        // running this code.
        makeWatch = null;
        if (serial == makeSerial && m_making)
        {
            Engine.Log.Warning("[RobotFactory] The white fade did not end: ending the make");
            Reveal(serial);
            EndMaking(serial);
        }
    }

    private void StopWatch()
    {
        if (makeWatch is { } watch)
        {
            makeWatch = null;
            StopRoutine(watch);
        }
    }

    private IEnumerator ThunderLoop()
    {
        // Has no exit of its own; StopThunder ends it when the screen is disabled or destroyed.
        while (true)
        {
            yield return new WaitForSeconds(Util.Rand(ThunderMinSeconds, ThunderMaxSeconds));
            ShowThunderEffect();
        }
    }

    private void StopThunder()
    {
        if (thunderLoop is { } loop)
            StopRoutine(loop);
        thunderLoop = null;
    }
}
