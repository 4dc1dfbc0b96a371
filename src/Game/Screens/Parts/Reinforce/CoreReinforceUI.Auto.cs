/*
 * Shows the outcome of a core attempt and repeats attempts unattended, on the target, widgets and
 * Refresh of the class's other part. _ReinforceStart plays one result; _AutoReinforce counts down,
 * calls Attempt, exports the record and waits for that result to finish. Two pieces of state lock
 * the screen: mReinforceCoroutine while a result plays and AutoReinforce while the loop runs. The
 * loop polls AutoReinforce after its waits, so clearing the flag ends it in an orderly way, with
 * its closing steps still run.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Vortane.QX;

// The result animation of an attempt and the automatic mode, which repeats attempts every 1.2 s,
// saving each on the device before its animation, until a break, a refusal or the player's cancel.
public sealed partial class CoreReinforceUI
{
    /// <summary>
    /// Seconds counted down before each automatic attempt. The result is waited for on top, so
    /// attempts whose animation runs through lie at least 1.2 + 0.6 = 1.8 s apart.
    /// </summary>
    public const float AutoInterval = 1.2f;
    public const float ResultDelay = 0.6f;
    public const string EffectPrefix = "parts_levelup_";
    public const float EffectScale = 100;

    /// <summary>
    /// Non-null while a result plays. Refresh keeps the reinforce button disabled until it is null,
    /// so each way out of _ReinforceStart has to clear it.
    /// </summary>
    private Routine? mReinforceCoroutine;
    private Routine? mAutoReinforceCoroutine;
    /// <summary>
    /// Attempts carried out since this screen was created, refusals left out. The automatic mode
    /// notes the value at its start and logs the difference: 4 before and 7 after gives 3.
    /// </summary>
    private int attempts;

    /// <summary>The automatic mode is on.</summary>
    public bool AutoReinforce { get; private set; }

    /// <summary>A result animation is running.</summary>
    public bool isAnimating => mReinforceCoroutine is not null;

    /// <summary>The automatic mode's question about a risky level waits for its answer.</summary>
    public bool isAsking { get; private set; }

    /// <summary>The effect suffix and the sound of an outcome.</summary>
    public static (string Suffix, string Sound) OutcomeLook(int result) => result switch
    {
        > 0 => ("success", "classup"),
        0 => ("fail", "upgrade_2"),
        <= PartsReinforceData.Destroyed => ("fail_lock", "fail_down"),
        _ => ("fail_down", "fail_down"),
    };

    public void StartAutoReinforce()
    {
        if (mReinforceCoroutine is not null || AutoReinforce)
            return;
        UISound.Play("auto_reinforce");
        var routine = StartRoutine(_AutoReinforce());
        mAutoReinforceCoroutine = routine.IsDone ? null : routine;
    }

    /// <summary>
    /// Lowers the flag and leaves the rest to the loop: during the countdown it stops on the next
    /// frame, before paying for another attempt. An attempt already made stands, and its animation
    /// plays on.
    /// </summary>
    public void OnClickAutoReinforceCancel()
    {
        if (!AutoReinforce)
            return;
        UISound.Play("fail_down");
        AutoReinforce = false;
        Log.Info(nameof(CoreReinforceUI), "Automatic mode cancelled");
    }

    /// <summary>
    /// Does nothing in the automatic mode, whose loop may be waiting for this very routine.
    /// </summary>
    public void StopReinforceAction()
    {
        if (AutoReinforce)
            return;
        StopRoutine(mReinforceCoroutine);
        mReinforceCoroutine = null;
    }

    /// <summary>
    /// False means no attempt took place: no target, no inventory, or a refusal by the inventory.
    /// The result may then still be 0, which OutcomeLook takes for a harmless failure, so check the
    /// return value first.
    /// </summary>
    private bool Attempt(out int result, out int from)
    {
        result = 0;
        // Read before the call, which can change the level; the log needs both values.
        from = mTargetItem?.coreReinforce ?? 0;
        return mTargetItem is { } target && Inventory is { } inventory && inventory.CoreReinforceParts(target, false, out result);
    }

    private void LogAttempt(bool made, int result, int from, bool saved)
    {
        if (!made)
        {
            Log.Info(nameof(CoreReinforceUI), $"Attempt refused; saved on the device: {saved}");
            return;
        }
        attempts++;
        Log.Info(nameof(CoreReinforceUI), $"Attempt {attempts}: result {result}, core level {from} -> {mTargetItem?.coreReinforce}, broken {mTargetItem?.broken}; saved on the device: {saved}");
    }

    private Routine StartResult(int result)
    {
        StopRoutine(mReinforceCoroutine);
        mReinforceCoroutine = null;
        var routine = StartRoutine(_ReinforceStart(result));
        // A routine that already ended has cleared the field before this line; storing it would
        // lock the button with nothing left to free it.
        mReinforceCoroutine = routine.IsDone ? null : routine;
        return routine;
    }

    private IEnumerator _ReinforceStart(int result)
    {
        UISound.Play("chain");
        SetEnabled(reinforceBtn, false);
        yield return null;
        var (suffix, sound) = OutcomeLook(result);
        ShowEffect(EffectPrefix + suffix);
        UISound.Play(sound);
        yield return new WaitForSeconds(ResultDelay);
        if (result <= PartsReinforceData.Destroyed)
        {
            mReinforceCoroutine = null;
            // The redraw goes to the popup as its callback instead of running here, so the switch
            // to the repair button waits for the popup.
            UIManager.Instance?.SpawnWarningOKPopup(UIText.Term(DestroyedTerm), "", Refresh);
            yield break;
        }
        // Cleared first: the redraw enables the button only when no animation runs.
        mReinforceCoroutine = null;
        Refresh();
        Log.Info(nameof(CoreReinforceUI), $"Result {result} shown, reinforce button enabled: {reinforceBtn?.IsEnabled}");
    }

    private IEnumerator _AutoReinforce()
    {
        AutoReinforce = true;
        autoReinforcePanel?.SetActive(true);
        Log.Info(nameof(CoreReinforceUI), "Automatic mode started");
        var before = attempts;
        var last = 0;
        // Target and row are looked up anew each round because an attempt moves the level, and a
        // level without a row ends the run.
        while (AutoReinforce && last > PartsReinforceData.Destroyed && mTargetItem is { } target && Row(target) is { } row)
        {
            SetSlider(0);
            var wasRisky = IsRisky(row);
            for (var elapsed = 0f; elapsed < AutoInterval;)
            {
                yield return null;
                if (!AutoReinforce)
                    break;
                elapsed += Time.DeltaTime;
                SetSlider(Math.Clamp(elapsed / AutoInterval, 0, 1));
            }
            // The break above leaves just the countdown; this one leaves the run before an attempt
            // is made.
            if (!AutoReinforce)
                break;
            if (!Attempt(out last, out var from))
                break;
            // Saved before the animation: a quit during it loses nothing already paid for.
            VNRecord.ExportDataToServer((saved, _) => LogAttempt(true, last, from, saved));
            var animation = StartResult(last);
            if (!animation.IsDone)
                yield return animation;
            // Asks when risk begins, not at each risky level: a step from a 4 % to a 5 % destroy
            // share asks, one from 5 % to 6 % does not. A run started on a risky level was
            // confirmed in OnClickReinforceBtn.
            if (last > PartsReinforceData.Destroyed && !wasRisky && IsRisky(Row(target)))
            {
                isAsking = true;
                var dialog = UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Term(RiskWarningTerm), "", "",
                    () => isAsking = false, () => { isAsking = false; AutoReinforce = false; });
                // Gone unanswered (closed some other way): take it as a no.
                dialog?.SetCallback(() =>
                {
                    // An answer has already cleared isAsking, so this callback acts just when none
                    // was given.
                    if (!isAsking)
                        return;
                    isAsking = false;
                    AutoReinforce = false;
                });
                // Without a dialog nothing would clear the flag, and the loop below would wait on.
                if (dialog is null)
                    isAsking = false;
                while (isAsking && AutoReinforce)
                    yield return null;
            }
        }
        autoReinforcePanel?.SetActive(false);
        AutoReinforce = false;
        isAsking = false;
        mAutoReinforceCoroutine = null;
        Log.Info(nameof(CoreReinforceUI), $"Automatic mode ended after {attempts - before} attempts at core level {mTargetItem?.coreReinforce}");
    }

    private void SetSlider(float value)
    {
        if (autoReinforceSlier is not null)
            autoReinforceSlier.Value = value;
    }

    // The effect stands on the detail panel's card, drawn above this screen's widgets.
    private void ShowEffect(string name)
    {
        if (EffectObjectPool.Instance?.ShowObject(name, true, null) is not SpineEffect effect)
            return;
        effect.SceneObject.Layer = SceneObject.Layer;
        effect.Transform.SetParent(Transform);
        // Position and scale are set after SetParent, so that they hold under the new parent.
        effect.Transform.Position = partsDetailUI?.partsUI?.Transform.Position ?? Transform.Position;
        effect.Transform.LocalScale = new Vector3(EffectScale, EffectScale, EffectScale);
        if (effect.skeleton is { } spine)
            spine.PanelDepth = RobotLevelUPBtn.EffectPanelDepth;
        // Once through, then back to the pool: the models' idle animation would loop.
        effect.PlayAnimation(effect.animationName, false, true);
    }
}
